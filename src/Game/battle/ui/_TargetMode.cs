namespace Game.Battle.UI;

/// How an ability's target is chosen: an indicator that follows the pointer until a release on the
/// map, or a tap on the ability and then a tap on the target.
public enum _TargetMode
{
    DragNDrop = 0,
    SelectNDeploy = 1,
}
