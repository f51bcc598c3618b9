namespace Game;

public sealed class SoundSystem : ISoundSystem { }
