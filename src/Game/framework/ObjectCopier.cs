// The serialisable marker is the contract of this copy; no formatter is used.
#pragma warning disable SYSLIB0050
namespace Game.Framework;

/// Deep copies of serialisable records. Every object the record reaches is copied (an object reached
/// twice is copied once), [NonSerialized] fields start at their default, and scene objects, loaded
/// assets and delegates are referenced, not copied: a copied wave still spawns the same creep
/// template on the same route. A reached object of a type that is not serialisable fails the copy.
public static class ObjectCopier
{
    public static T Clone<T>(T source)
    {
        if (!typeof(T).IsSerializable) throw new ArgumentException("The type must be serializable.", nameof(source));
        if (source == null) return default;
        return new DeepCopier(serialisableOnly: true).Copy(source);
    }
}
