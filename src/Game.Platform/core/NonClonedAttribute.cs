namespace Game.Platform.Core;

/// Marks a field that a clone must not copy from its template (it stays at its type's default).
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute { }
