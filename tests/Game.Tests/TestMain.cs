namespace Game.Tests;

/// Starts a Main with chosen switches, the way the first scene sets them before it wakes.
public static class TestMain
{
    public static Main Create(Action<Main> configure)
    {
        var template = GameObject.CreateTemplate("Main");
        configure(template.AddComponent<Main>());
        return Engine.Instantiate(template).GetComponent<Main>();
    }
}
