namespace Game.Battle.Flow;

/// A value curve of the endless generator: a start value growing with the wave index, a random
/// deviation, and optional floor and ceiling (a negative limit is no limit).
public sealed class GenAttribute
{
    public float startValue = 1, incrementRate = 1, deviation, limitMin = -1, limitMax = -1;

    public GenAttribute() { }

    public GenAttribute(bool disabled)
    {
        if (!disabled) return;
        startValue = 0;
        incrementRate = 0;
    }

    public GenAttribute(float start, float increment, float dev = 0, float min = -1, float max = -1)
    {
        startValue = start; incrementRate = increment; deviation = dev; limitMin = min; limitMax = max;
    }

    public float GetValue(int waveIdx)
    {
        float r = GameRandom.Range(-deviation, deviation);
        float v = (startValue + incrementRate * waveIdx) * (1 + r);
        if (limitMin >= 0) v = Math.Max(v, limitMin);
        if (limitMax >= 0) v = Math.Min(v, limitMax);
        return v;
    }

    public int GetValueInt(int waveIdx) => MathX.RoundToInt(GetValue(waveIdx));
}
