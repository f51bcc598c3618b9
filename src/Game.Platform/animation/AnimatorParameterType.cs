/*
 * Tells parameter kinds apart; AnimatorPlan singles out Trigger, which transitions use up.
 */
namespace Game.Platform.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }
