/*
 * Runs iterators as routines that pause between frames. Advance steps the innermost iterator on a
 * routine's stack until it yields a wait, then leaves that wait in Waiting, or null for a plain
 * pause. It does not test KeepWaiting itself, so its caller must do so before advancing again.
 */
using System.Collections;

namespace Game.Platform.Core;

/// Something a routine can yield to wait on. Checked once per frame after Update.
public abstract class YieldInstruction
{
    internal virtual void Begin() { }
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitForSeconds : YieldInstruction
{
    readonly float _seconds; float _until;
    public WaitForSeconds(float seconds) { _seconds = seconds; }
    /// <summary>
    /// The deadline counts from the yield, not from construction, so an instance can be yielded
    /// again once its wait is over.
    /// </summary>
    internal override void Begin() => _until = Time.time + _seconds;
    public override bool KeepWaiting => Time.time < _until;
    /// <summary>
    /// Brings the deadline forward: 12 shifted by 5 becomes 7. Begin overwrites it, so shift only
    /// after that.
    /// </summary>
    internal void Shift(float seconds) => _until -= seconds;
}

public sealed class WaitForSecondsRealtime : YieldInstruction
{
    readonly float _seconds; double _until;
    public WaitForSecondsRealtime(float seconds) { _seconds = seconds; }
    internal override void Begin() => _until = Time.realtimeSinceStartupAsDouble + _seconds;
    public override bool KeepWaiting => Time.realtimeSinceStartupAsDouble < _until;
}

public sealed class WaitUntil : YieldInstruction
{
    readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) { _condition = condition; }
    public override bool KeepWaiting => !_condition();
}

/// A running routine. Yielding it from another routine waits until it ends.
public sealed class Routine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal YieldInstruction Waiting;
    internal readonly MonoBehaviour Owner;
    internal int StepFrame;
    public bool IsDone { get; internal set; }
    public override bool KeepWaiting => !IsDone;

    internal Routine(MonoBehaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// Advances until the next wait. Returns false when the routine has ended.
    internal bool Advance()
    {
        while (Stack.Count > 0)
        {
            var top = Stack.Peek();
            bool more;
            // A throw at any depth ends the whole routine; the outer iterators are not resumed to
            // catch it. IsDone is still set, so routines waiting on this one go on.
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, "Routine failed on " + (Owner?.gameObject?.name ?? "?"));
                IsDone = true;
                return false;
            }
            // The parent iterator resumes within this same call, without losing a frame.
            if (!more) { Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    Waiting = null;
                    return true;
                // The nested iterator also takes its first step in this call.
                case IEnumerator nested:
                    Stack.Push(nested);
                    continue;
                case YieldInstruction yi:
                    yi.Begin();
                    Waiting = yi;
                    return true;
                default:
                    Waiting = null;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
