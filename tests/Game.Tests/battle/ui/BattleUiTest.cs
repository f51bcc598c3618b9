namespace Game.Tests.BattleInterface;

/// Pieces of the real battle interface template, each under a canvas of its own.
public abstract class BattleUiTest : EngineTest
{
    /// A live copy of the template's object at path ("ScreenCanvas/Message") under a fresh canvas.
    protected static GameObject Piece(string path)
    {
        var template = Content.Load<GameObject>("BattleUI");
        Assert.NotNull(template);
        var source = template.transform.Find(path);
        Assert.NotNull(source);
        var canvas = new GameObject("TestCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(1366, 768);
        return Engine.Instantiate(source.gameObject, canvas.transform);
    }
}
