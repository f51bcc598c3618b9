namespace Game.Battle.Flow;

/// Where a grid node stands in the current search.
public enum _ListStateTD
{
    Unassigned,
    Open,
    Close,
}
