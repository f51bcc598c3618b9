namespace Game.Platform.Core;

/// Loaded content shared by every instance (sprites, clips, textures, fonts): never deep-copied.
public interface IAsset { }
