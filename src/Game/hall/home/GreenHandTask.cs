/*
 * Numbers the tutorial's steps 1 to 10 as compile-time constants, so code can switch on a step; 0
 * matches none of them.
 */
namespace Game.Hall.Home;

/// The ten tutorial steps.
public static class GreenHandTask
{
    public const int JianzhuBuild = 1;
    public const int JianzhuUp = 2;
    public const int ClickOneLevel = 3;
    public const int ClickOneLevelAtk = 4;
    public const int ClickOneLevelAtkOk = 5;
    public const int ClickYaoshi = 6;
    public const int ClickYaoshiInfo = 7;
    public const int ClickYaoshiSkill = 8;
    public const int ClickSelectSkill = 9;
    public const int ClickSelectSkillOk = 10;
}
