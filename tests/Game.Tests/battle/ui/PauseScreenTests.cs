/*
 * Drives a live copy of the pause screen through its static Show and Hide, its resume button and a
 * volume slider. Open builds the copy and hands back UIPauseScreen.instance, which the static
 * calls work on. The tests then read Time.timeScale, the canvas group's alpha and PlayerPrefs to
 * see the outcome.
 */
namespace Game.Tests.BattleInterface;

/// The pause screen: the speed it found comes back, quick toggles end shown, volumes are kept.
[Collection("Engine")]
public class PauseScreenTests : BattleUiTest
{
    UIPauseScreen Open()
    {
        Piece("ScreenCanvas/PauseScreen");
        Host.RunFrames(2);
        return UIPauseScreen.instance;
    }

    [Fact]
    public void Pausing_at_speed_three_and_resuming_continues_at_three()
    {
        var pause = Open();
        Assert.False(UIPauseScreen.IsActive());
        Time.timeScale = 3;
        UIPauseScreen.Show();
        // The repeated Show must not replace the remembered speed 3 with the paused 0, or resuming
        // would leave the battle stopped.
        UIPauseScreen.Show();
        Host.RunSeconds(0.5);
        Assert.Equal((0f, true, 1f), (Time.timeScale, UIPauseScreen.IsActive(), pause.canvasGroup.alpha));
        Host.Click(pause.buttonResume.rectT.GetScreenRect().center);
        Host.RunSeconds(0.5);
        Assert.Equal((3f, false), (Time.timeScale, UIPauseScreen.IsActive()));
    }

    [Fact]
    public void Opening_closing_and_reopening_within_a_quarter_second_ends_shown_and_paused()
    {
        var pause = Open();
        UIPauseScreen.Show();
        Host.RunSeconds(0.1);
        UIPauseScreen.Hide();
        // Hide comes 0.1 s after the first Show and the last Show 0.05 s after that, so the fades
        // overlap; the long wait afterwards lets any leftover hide do its harm before the check.
        Host.RunSeconds(0.05);
        UIPauseScreen.Show();
        Host.RunSeconds(1);
        Assert.Equal((0f, true, 1f), (Time.timeScale, UIPauseScreen.IsActive(), pause.canvasGroup.alpha));
    }

    [Fact]
    public void A_moved_volume_slider_is_stored_at_once_and_the_next_pause_screen_starts_from_it()
    {
        var pause = Open();
        UIPauseScreen.Show();
        Host.RunSeconds(0.5);
        // The track is two parents above the slider's fill.
        var track = pause.sliderVolumeSFX.fillRect.transform.parent.parent.gameObject.GetComponent<RectTransform>().GetScreenRect();
        // A click a quarter of the way along should store about 0.25, hence the range 0.2 to 0.3
        // below.
        Host.Click(new Vector2(track.x + track.width * 0.25f, track.y + track.height / 2));
        float stored = PlayerPrefs.GetFloat("Velk_Volume_SFX", 1);
        Assert.InRange(stored, 0.2f, 0.3f);
        Assert.Equal(1f, PlayerPrefs.GetFloat("Velk_Volume_UI", 1));
        var again = Piece("ScreenCanvas/PauseScreen").GetComponent<UIPauseScreen>();
        Host.RunFrames(2);
        Assert.Equal(stored, again.sliderVolumeSFX.value);
    }
}
