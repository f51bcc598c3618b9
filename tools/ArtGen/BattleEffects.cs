namespace ArtGen;

/// The battle's effect sounds: launches and hits by kind of shot, deaths of creeps and the fall of a
/// tower. They come many at once in a fight, so each is short, rounded at both ends and well below
/// full scale; the frequent ones (arrows, claws) are the quietest.
static class BattleEffects
{
    const int Rate = Synth.Rate;

    public static IEnumerable<(string address, float[] samples)> All()
    {
        yield return ("sfx_arrow_shot", Twang(0.16, 190, 0.38, "arrow"));
        yield return ("sfx_bolt_shot", Twang(0.14, 250, 0.38, "bolt", click: true));
        yield return ("sfx_arrow_hit", Thock(0.11, 300, 1400, 0.36, "arrowhit"));
        yield return ("sfx_claw_hit", Thock(0.12, 150, 800, 0.36, "claw"));
        yield return ("sfx_cannon_shot", Boom(0.4, 95, 600, 0.48, "cannon", sweep: false));
        yield return ("sfx_cannon_hit", Boom(0.6, 70, 2000, 0.52, "cannonhit", sweep: true));
        yield return ("sfx_fire_hit", Boom(0.38, 120, 1500, 0.42, "firehit", sweep: true));
        yield return ("sfx_fire_shot", Whoosh(0.3, 400, 1800, 0.34, "fire"));
        yield return ("sfx_slash_hit", Whoosh(0.16, 900, 3200, 0.36, "slash"));
        yield return ("sfx_magic_shot", Shimmer(0.36, 880, 0.32));
        yield return ("sfx_magic_hit", Sparkle(0.32, new[] { 93, 98, 100 }, 0.32));
        yield return ("sfx_zap", Crackle(0.3, 0.36, "zap"));
        yield return ("sfx_venom_hit", Hiss(0.34, 0.32, "venom"));
        yield return ("sfx_creep_death", Poof(0.32, 560, 170, 0.4, "death"));
        yield return ("sfx_boss_death", BossFall(1.1, 0.6));
        yield return ("sfx_tower_destroyed", Crumble(0.75, 0.5));
    }

    static float[] Buffer(double seconds) => new float[(int)(seconds * Rate)];

    /// A fast attack and a short release at both ends, so nothing starts or stops with a click.
    static float[] Edges(float[] buf, double attack = 0.003, double release = 0.02)
    {
        int a = Math.Max(1, (int)(attack * Rate)), r = Math.Max(1, (int)(release * Rate));
        for (int i = 0; i < a && i < buf.Length; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < r && i < buf.Length; i++) buf[buf.Length - 1 - i] *= i / (float)r;
        return buf;
    }

    static float[] Done(float[] buf, double peak) => Synth.Normalize(Edges(buf), (float)peak);

    /// White noise through a one-pole low-pass whose cutoff (Hz) may follow the time.
    static void Noise(float[] buf, Rng rng, Func<double, double> cutoff, Func<double, double> env, double amp, int from = 0)
    {
        double lp = 0, lp2 = 0;
        for (int i = from; i < buf.Length; i++)
        {
            double t = (i - from) / (double)Rate;
            double k = 1 - Math.Exp(-2 * Math.PI * cutoff(t) / Rate);
            lp += k * ((rng.Float() * 2 - 1) - lp);
            lp2 += k * (lp - lp2);
            buf[i] += (float)(amp * env(t) * lp2);
        }
    }

    /// A sine whose frequency glides from f0 to f1 over the clip.
    static void Glide(float[] buf, double f0, double f1, Func<double, double> env, double amp, int from = 0)
    {
        double phase = 0, len = (buf.Length - from) / (double)Rate;
        for (int i = from; i < buf.Length; i++)
        {
            double t = (i - from) / (double)Rate;
            double f = f0 * Math.Pow(f1 / f0, t / len);
            phase += 2 * Math.PI * f / Rate;
            buf[i] += (float)(amp * env(t) * Math.Sin(phase));
        }
    }

    /// A bow or crossbow string let go: a low plucked tone that drops a little, over a breath of air.
    static float[] Twang(double seconds, double freq, double peak, string seed, bool click = false)
    {
        var buf = Buffer(seconds);
        var rng = Rng.For(seed);
        for (int k = 1; k <= 4; k++)
            Glide(buf, freq * k, freq * k * 0.85, t => Math.Exp(-t * (22 + 10 * k)), 1.0 / k);
        Noise(buf, rng, t => 2500, t => Math.Min(1, t * 60) * Math.Exp(-t * 25), 0.5);
        if (click) Noise(buf, rng, t => 5000, t => Math.Exp(-t * 400), 0.8);
        return Done(buf, peak);
    }

    /// A shot striking: a short damped knock.
    static float[] Thock(double seconds, double freq, double cutoff, double peak, string seed)
    {
        var buf = Buffer(seconds);
        Glide(buf, freq, freq * 0.6, t => Math.Exp(-t * 45), 1);
        Noise(buf, Rng.For(seed), t => cutoff, t => Math.Exp(-t * 70), 1.4);
        return Done(buf, peak);
    }

    /// A low blast: a falling thump under a rumble, its brightness dying away when it sweeps.
    static float[] Boom(double seconds, double freq, double cutoff, double peak, string seed, bool sweep)
    {
        var buf = Buffer(seconds);
        Glide(buf, freq, freq * 0.45, t => Math.Exp(-t * 9), 1);
        Noise(buf, Rng.For(seed), t => sweep ? cutoff * Math.Exp(-t * 6) + 200 : cutoff, t => Math.Min(1, t * 300) * Math.Exp(-t * (sweep ? 7 : 14)), 1.6);
        var wet = Reverb.Apply(buf, 0.15, 0.5);
        return Done(wet, peak);
    }

    /// Air rushing past: noise that brightens and swells, then fades.
    static float[] Whoosh(double seconds, double from, double to, double peak, string seed)
    {
        var buf = Buffer(seconds);
        Noise(buf, Rng.For(seed), t => from + (to - from) * Math.Min(1, t / seconds), t => Math.Sin(Math.PI * Math.Min(1, t / seconds)), 1);
        return Done(buf, peak);
    }

    /// A charge of magic: three rising partials with a quick flutter.
    static float[] Shimmer(double seconds, double freq, double peak)
    {
        var buf = Buffer(seconds);
        foreach (var (ratio, amp) in new[] { (1.0, 1.0), (1.5, 0.5), (2.0, 0.3) })
            Glide(buf, freq * ratio, freq * ratio * 1.12, t => Math.Sin(Math.PI * Math.Min(1, t / seconds)) * (1 + 0.3 * Math.Sin(2 * Math.PI * 28 * t)), amp);
        return Done(Reverb.Apply(buf, 0.2, 0.5), peak);
    }

    /// Small bells struck one after another.
    static float[] Sparkle(double seconds, int[] notes, double peak)
    {
        var buf = Synth.OneShot(seconds, seconds * 0.5, b =>
        {
            for (int i = 0; i < notes.Length; i++) Synth.Bell(b, 0.005 + i * 0.03, Synth.Note(notes[i]), 0.2, 0.12);
        });
        return Done(buf, peak);
    }

    /// An electric snap: clusters of bright noise bursts over a low hum.
    static float[] Crackle(double seconds, double peak, string seed)
    {
        var buf = Buffer(seconds);
        var rng = Rng.For(seed);
        Glide(buf, 110, 100, t => Math.Exp(-t * 10), 0.25);
        for (int b = 0; b < 7; b++)
        {
            double at = b == 0 ? 0 : rng.Range(0, (float)(seconds * 0.6));
            int from = (int)(at * Rate);
            double amp = b == 0 ? 1.2 : rng.Range(0.3f, 0.8f);
            Noise(buf, rng, t => 3500, t => Math.Exp(-t * 90), amp, from);
        }
        return Done(buf, peak);
    }

    /// Poison taking hold: a soft hiss and a few bubbles.
    static float[] Hiss(double seconds, double peak, string seed)
    {
        var buf = Buffer(seconds);
        var rng = Rng.For(seed);
        Noise(buf, rng, t => 2200, t => Math.Min(1, t * 40) * Math.Exp(-t * 9), 0.6);
        for (int b = 0; b < 3; b++)
        {
            int from = (int)((0.02 + b * 0.07 + rng.Range(0, 0.03f)) * Rate);
            var blip = new float[(int)(0.05 * Rate)];
            Glide(blip, 280 + 60 * b, 620 + 60 * b, t => Math.Sin(Math.PI * Math.Min(1, t / 0.05)), 0.6);
            for (int i = 0; i < blip.Length && from + i < buf.Length; i++) buf[from + i] += blip[i];
        }
        return Done(buf, peak);
    }

    /// A creep falling: a falling tone in a puff of dust.
    static float[] Poof(double seconds, double f0, double f1, double peak, string seed)
    {
        var buf = Buffer(seconds);
        Glide(buf, f0, f1, t => Math.Min(1, t * 200) * Math.Exp(-t * 11), 0.8);
        Glide(buf, f0 * 1.5, f1 * 1.5, t => Math.Min(1, t * 200) * Math.Exp(-t * 16), 0.25);
        Noise(buf, Rng.For(seed), t => 1200, t => Math.Min(1, t * 150) * Math.Exp(-t * 18), 0.9);
        return Done(buf, peak);
    }

    /// A boss going down: a deep blast and a long falling groan.
    static float[] BossFall(double seconds, double peak)
    {
        var buf = Buffer(seconds);
        Glide(buf, 65, 32, t => Math.Min(1, t * 200) * Math.Exp(-t * 4), 1);
        Glide(buf, 220, 70, t => Math.Min(1, t * 20) * Math.Exp(-t * 3.5), 0.35);
        Noise(buf, Rng.For("bossdeath"), t => 1500 * Math.Exp(-t * 4) + 150, t => Math.Min(1, t * 300) * Math.Exp(-t * 5), 1.4);
        var wet = Reverb.Apply(buf, 0.3, 0.7);
        Fade(wet, 0.3);
        return Done(wet, peak);
    }

    /// A tower breaking up: a heavy knock and the pieces falling after it.
    static float[] Crumble(double seconds, double peak)
    {
        var buf = Buffer(seconds);
        var rng = Rng.For("crumble");
        Glide(buf, 80, 45, t => Math.Min(1, t * 300) * Math.Exp(-t * 8), 0.9);
        Noise(buf, rng, t => 900, t => Math.Min(1, t * 300) * Math.Exp(-t * 10), 1.2);
        for (int b = 0; b < 9; b++)
        {
            int from = (int)(rng.Range(0.05f, (float)(seconds * 0.7)) * Rate);
            double cutoff = rng.Range(600, 1600);
            Noise(buf, rng, t => cutoff, t => Math.Exp(-t * 60), rng.Range(0.3f, 0.7f), from);
        }
        Fade(buf, 0.2);
        return Done(Reverb.Apply(buf, 0.15, 0.5), peak);
    }

    static void Fade(float[] buf, double seconds)
    {
        int n = (int)(seconds * Rate);
        for (int i = 0; i < n && i < buf.Length; i++) buf[buf.Length - 1 - i] *= i / (float)n;
    }
}
