/*
 * Plain row of public fields without checks: numbers left unset read 0 and texts read null, so
 * readers must allow for both.
 */
namespace Game.Data.Tables;

/// One hero bond.
public sealed class Fetter
{
    public int FetterId;
    public string FetterName;
    public int Need1;
    public int Need2;
    public int NeedCount1;
    public int NeedCount2;
    public int NeedCount3;
    public int PerkId;
    public int PerkValue1;
    public int PerkValue2;
    public int PerkValue3;
    public string BgNumText;
    public int xisu;
    public string Des1;
    public string Des2;
}
