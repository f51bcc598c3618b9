namespace Game.Framework;

/// Marks a service registered in the registry's systems map.
public interface IFSystem { }
