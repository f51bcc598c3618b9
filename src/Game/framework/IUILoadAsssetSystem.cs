namespace Game;

public interface IUILoadAsssetSystem : IFSystem { }
