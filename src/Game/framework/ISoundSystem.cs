namespace Game;

public interface ISoundSystem : IFSystem { }
