/*
 * Carries one touch as a plain value, so assigning it copies every field.
 */
namespace Game.Platform.Core;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}
