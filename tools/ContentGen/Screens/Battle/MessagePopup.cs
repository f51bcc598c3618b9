/*
 * Builds a full-size Message node around one plate with a blank caption, and hands that plate to
 * UIMessage as messageObj; its image and its CanvasGroup both let the pointer through.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The popup lines in the middle of the interface.
static class MessagePopup
{
    public static Node Build()
    {
        var line = Widget("TextMessage", Anchor.Center, 700, 56, 0, 120).Image("Common/tips_plate", sliced: true, raycast: false)
            .With("CanvasGroup", ("interactable", false), ("blocksRaycasts", false))
            .Add(Caption("", 30, BattleButton.Light));
        return Filling("Message").With("UIMessage", ("messageObj", line)).Add(line);
    }
}
