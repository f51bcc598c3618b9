namespace Game.Platform.Delivery;

/// The content delivery the program uses: the local content unless a host or a test sets another.
public static class ContentDelivery
{
    public static IContentDelivery Service { get; set; } = new LocalContentDelivery();

    internal static void Reset() => Service = new LocalContentDelivery();
}
