namespace Game.Platform.Core;

/// Where an item stands in a list that keeps its place on the item itself (-1 when it is out), so
/// the list finds and moves it without a search.
internal delegate ref int SlotOf<in T>(T item);
