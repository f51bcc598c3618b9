/*
 * Registers how files become text assets, templates and audio clips, and how JSON template values
 * become audio clips and curves. The first call to EnsureRegistered passes a locked flag and
 * registers; later calls return at once. CurveFromTemplate is only handed over there as a
 * delegate, and takes tangents a key lacks from Slope.
 */
using System.Text.Json;

namespace Game.Platform;

/// Registers the engine's own content loaders and template field conversions, once per run;
/// every host does it first, through HostSetup.Prepare.
internal static class EngineLoaders
{
    static bool _done;
    static readonly object Gate = new();

    public static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (_done) return;
            _done = true;
        }
        Content.RegisterLoader((path, address) => new TextAsset(address, File.ReadAllText(path)));
        Content.RegisterLoader((path, address) => TemplateReader.ReadFile(path, address));
        Content.RegisterLoader(AudioClipLoader.Load);
        SpriteAtlasLoader.Register();
        // Any value but a JSON string gives a null clip.
        TemplateReader.RegisterConverter(typeof(AudioClip), v => v.ValueKind == System.Text.Json.JsonValueKind.String ? Content.Load<AudioClip>(v.GetString()) : null);
        TemplateReader.RegisterConverter(typeof(AnimationCurve), CurveFromTemplate);
    }

    /// A curve as [[time, value], ...] (straight segments between the keys) or with explicit
    /// slopes as [[time, value, inTangent, outTangent], ...].
    static object CurveFromTemplate(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var keys = v.EnumerateArray().Select(k => k.EnumerateArray().Select(n => n.GetSingle()).ToArray()).ToArray();
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Length < 2) throw new FormatException("a curve key needs a time and a value");
            frames[i] = new Keyframe(keys[i][0], keys[i][1]);
        }
        // Needs its own pass: an outgoing slope reads the next key's frame.
        for (int i = 0; i < keys.Length; i++)
        {
            // With three numbers the third is ignored and the slopes are computed.
            if (keys[i].Length >= 4) { frames[i].inTangent = keys[i][2]; frames[i].outTangent = keys[i][3]; continue; }
            if (i > 0) frames[i].inTangent = Slope(frames[i - 1], frames[i]);
            if (i + 1 < keys.Length) frames[i].outTangent = Slope(frames[i], frames[i + 1]);
        }
        return new AnimationCurve(frames);
    }

    /// <summary>
    /// Keys (0, 1) and (2, 5) give 4 / 2 = 2; equal or descending times give 0, so nothing divides
    /// by zero.
    /// </summary>
    static float Slope(Keyframe a, Keyframe b) => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0;
}
