namespace Game.Platform.Delivery;

/// An operation of the content service that a routine waits on; done once, with an error or not.
public class ContentOperation : YieldInstruction
{
    public bool IsDone { get; private set; }
    /// From 0 to 1 while it runs.
    public float PercentComplete { get; private set; }
    /// Set when the operation failed; the result is then its default.
    public string error { get; private set; }
    public override bool KeepWaiting => !IsDone;

    public void SetProgress(float fraction) => PercentComplete = MathX.Clamp01(fraction);

    public void Finish(string failure = null)
    {
        error = failure;
        PercentComplete = 1;
        IsDone = true;
    }
}

/// An operation with a result.
public sealed class ContentOperation<T> : ContentOperation
{
    public T Result { get; private set; }

    public void Finish(T result, string failure = null)
    {
        Result = result;
        Finish(failure);
    }
}
