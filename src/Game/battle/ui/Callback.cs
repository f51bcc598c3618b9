namespace Game.Battle.UI;

/// A handler that takes the widget object an event happened on.
public delegate void Callback(GameObject uiObj);
