namespace Game.Hall.Heroes;

/// The twelve hero and equipment stats; the numbers are the stat numbers of the bonus texts.
public enum gameStats
{
    Attack = 0,
    Health = 1,
    Defense = 2,
    SHealth = 3,
    Ap = 4,
    Wukang = 5,
    Mokang = 6,
    AtkSpeed = 7,
    AtkRange = 8,
    Xixue = 9,
    HpRate = 10,
    SHpRate = 11,
}
