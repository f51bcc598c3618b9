namespace Game.Framework;

/// A screen's widget binding: fetches its widgets by key from the screen's holder.
public interface IGView
{
    void Init(UIView selfUIView);
}
