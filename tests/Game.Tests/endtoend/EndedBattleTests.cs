using System.Collections;
using System.Reflection;
using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// What a battle leaves behind once the player is back in the hall: nothing of it may stay
/// reachable from a static, or the whole ended scene stays in memory until the next battle.
[Collection("Engine")]
public class EndedBattleTests : EngineTest
{
    [Fact]
    public void Back_in_the_hall_no_static_holds_an_object_of_the_ended_battle()
    {
        using var s = new GameSession(Path.Combine(DataDir, "ended"), 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(Campaign.Enter(s));
        // Played with the pointer, so the last presses were on the battle's own screens.
        var results = Campaign.Play(s, new[] { 101 }, stopAtLoss: true, byPointer: true);
        Assert.True(results.Single().Won);
        Assert.True(GameSession.InHall);

        var dead = DeadStatics();
        for (int id = -1; id >= -3; id--)
            if (EventSystem.current.GetPointer(id) is { } p
                && new[] { p.pointerPressRaycast.gameObject, p.lastPress, p.rawPointerPress, p.pointerPress, p.pointerDrag, p.pointerEnter }.Any(Dead))
                dead.Add("pointer " + id);
        Assert.True(dead.Count == 0, string.Join(", ", dead));
    }

    static List<string> DeadStatics()
    {
        var found = new List<string>();
        // A generic base's statics belong to each closed base (SingletonOne<T> of one scene component),
        // which no assembly lists among its types.
        var types = Owned.SelectMany(a => a.GetTypes()).SelectMany(BaseChain).Distinct()
            .Where(t => Owned.Contains(t.Assembly) && !t.ContainsGenericParameters);
        foreach (var type in types)
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                if (Holds(field.GetValue(null))) found.Add(type.FullName + "." + field.Name);
            }
        return found;
    }

    static IEnumerable<Type> BaseChain(Type type)
    {
        for (var t = type; t != null; t = t.BaseType) yield return t;
    }

    // A destroyed object itself, one among a collection's entries, or the target of a subscriber.
    static bool Holds(object value) => value switch
    {
        null or string => false,
        GameObject go => !go.Alive(),
        Component c => !c.Alive(),
        Delegate d => d.GetInvocationList().Any(h => Dead(h.Target)),
        IDictionary dict => dict.Values.Cast<object>().Any(Dead) || dict.Keys.Cast<object>().Any(Dead),
        IEnumerable items => items.Cast<object>().Any(Dead),
        // A holder of the game's own or the engine's (a screen's instance slot): what its fields hold.
        _ when Owned.Contains(value.GetType().Assembly) => value.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => Dead(f.GetValue(value))),
        _ => false,
    };

    static readonly Assembly[] Owned = { typeof(Game.Battle.Flow.AStar).Assembly, typeof(GameObject).Assembly };

    static bool Dead(object v) => v is GameObject go ? !go.Alive() : v is Component c && !c.Alive();
}
