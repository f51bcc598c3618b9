namespace Game.Framework;

/// One screen: its layer, the names it handles on the bus and its handler.
public interface IUIModule
{
    UICanvasType CanvasType();
    string[] Notification();
    void NotificationHandler(UINotification notification);
    UIView GetUIView();
}
