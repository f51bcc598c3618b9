namespace Game.Tests.BattleFlow;

/// The zoom a battle is left with is the zoom the next battle opens with, also when the player
/// goes through the hall, whose map camera zooms over a narrower range of its own.
public class BattleZoomTests : BattleTest
{
    [Fact]
    public void A_battle_left_zoomed_out_for_the_hall_opens_the_next_one_zoomed_out()
    {
        Login();
        H.RunFrames(10);
        // The hall's map zoom is not the battle's: the first battle opens at its own camera distance.
        Assert.False(PlayerPrefs.HasKey("currentZoom"));
        Launch(101);
        CloseTip();
        var rig = CameraControl.instance;
        H.MovePointer(BareField());
        for (int i = 0; i < 60; i++) { Input.FeedScroll(new Vector2(0, -1)); H.Step(); }
        Assert.Equal(-rig.maxZoomDistance, rig.currentZoom);
        float left = rig.currentZoom;

        PressCentre(UnityObject<UIHUDButton>().buttonPause.rectT);
        H.RunFrames(20);
        PressCentre(UIPauseScreen.instance.buttonMainMenu.rectT);
        Assert.True(H.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !Module<LoadingModule>().IsActive, 600));
        H.RunFrames(30);

        Launch(102);
        Assert.Equal(left, CameraControl.instance.currentZoom);
        CloseTip();
        H.RunFrames(60);
        Assert.InRange(CameraControl.GetMainCam().transform.localPosition.Z, left - 0.5f, left + 2f);
    }

    void PressCentre(RectTransform rt)
    {
        H.Click(rt.GetScreenRect().center);
    }

    /// A point of the field with no widget over it, where the wheel zooms the map.
    static Vector2 BareField()
    {
        var hits = new List<RaycastResult>();
        return Enumerable.Range(2, 7).SelectMany(y => Enumerable.Range(2, 7).Select(x => new Vector2(Screen.width * x / 10f, Screen.height * y / 10f)))
            .First(p => { EventSystem.current.RaycastAll(new PointerEventData { position = p }, hits); return hits.Count == 0; });
    }
}
