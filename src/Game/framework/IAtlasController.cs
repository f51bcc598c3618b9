namespace Game.Framework;

/// Sprites by atlas and name; null while the atlas has not loaded or when it lacks the name.
public interface IAtlasController : IFController
{
    Sprite GetSprite(AtlasType atlasType, string iconName);

    /// Requests every atlas; called when the controller is made.
    void Init();

    void UnloadAllAtlas();

    /// The role icon of a hero camp, 1 to 6.
    Sprite GetCampSprite(int camp);

    Sprite GetResSprite(string iconName);

    /// The quality badge: 3 "A", 4 "S", anything else "SS".
    Sprite GetPinzhiSprite(int pingzhi);

    /// The icon of a skill type, 2 to 6.
    Sprite GetSkillTypeSprite(int type);
}
