/*
 * Declares one graph input, which AnimatorPlan matches to conditions by name.
 */
namespace Game.Platform.Animation;

public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterType type;
    public float defaultValue;
}
