/*
 * Checks ObjectCopier.Clone on small serialisable graphs: plain data is copied deeply, engine
 * objects and delegates are carried over by reference, and types not marked serialisable are
 * refused.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class ObjectCopierTests : EngineTest
{
    [Serializable]
    sealed class Group
    {
        public GameObject prefab;
        public Transform path;
        public int count = 1;
        public List<int> gains = new();
        public Vector3 offset;
    }

    [Serializable]
    sealed class Round
    {
        public List<Group> groups = new();
        public Group first;
        public float[] times = Array.Empty<float>();
        public Round self;
        [NonSerialized] public int activeUnits;
        public Action onCleared;
    }

    sealed class Plain { }

    [Serializable]
    sealed class HoldsPlain { public Plain inner = new(); }

    [Fact]
    public void A_copy_is_independent_but_keeps_scene_objects_and_the_shape_of_its_references()
    {
        var template = GameObject.CreateTemplate("creep");
        var route = new GameObject("route").transform;
        var g = new Group { prefab = template, path = route, count = 3, gains = { 1, 2 }, offset = new Vector3(1, 2, 3) };
        Action cleared = () => { };
        // The same group appears twice in the list and once in first, and the round then points to
        // itself, so a copier that ignored identity would split the group or never end.
        var src = new Round { groups = { g, g }, first = g, times = new[] { 0.5f }, activeUnits = 7, onCleared = cleared };
        src.self = src;

        var copy = ObjectCopier.Clone(src);

        Assert.NotSame(src, copy);
        Assert.NotSame(g, copy.groups[0]);
        Assert.Same(copy.groups[0], copy.groups[1]);
        Assert.Same(copy.groups[0], copy.first);
        Assert.Same(copy, copy.self);
        Assert.Same(template, copy.groups[0].prefab);
        Assert.Same(route, copy.groups[0].path);
        Assert.Same(cleared, copy.onCleared);
        Assert.Equal((3, new Vector3(1, 2, 3)), (copy.first.count, copy.first.offset));
        // activeUnits is marked NonSerialized, so the copy starts at 0 and not 7.
        Assert.Equal(0, copy.activeUnits);

        // Changes a list, an array and a plain field in the copy; the source must show none of
        // them.
        copy.first.gains.Add(3);
        copy.times[0] = 9;
        copy.first.count = 5;
        Assert.Equal(new[] { 1, 2 }, g.gains);
        Assert.Equal(0.5f, src.times[0]);
        Assert.Equal(3, g.count);
    }

    [Fact]
    public void A_type_that_is_not_serialisable_is_refused_before_anything_else()
    {
        // The null here is typed as Plain, so the refusal goes by the type argument and comes
        // before the null check; a null Round below simply gives null.
        foreach (var source in new[] { null, new Plain() })
        {
            var e = Assert.Throws<ArgumentException>(() => ObjectCopier.Clone(source));
            Assert.Equal("source", e.ParamName);
            Assert.StartsWith("The type must be serializable.", e.Message);
        }
        Assert.Null(ObjectCopier.Clone<Round>(null));
        // HoldsPlain itself passes the type check and fails only when the copy reaches its inner
        // field.
        Assert.ThrowsAny<System.Runtime.Serialization.SerializationException>(() => ObjectCopier.Clone(new HoldsPlain()));
    }
}
