namespace Game;

public interface ILoadAsssetSystem : IFSystem { }
