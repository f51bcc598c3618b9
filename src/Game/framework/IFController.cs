namespace Game.Framework;

/// Marks a service registered in the registry's controllers map.
public interface IFController { }
