/*
 * Plays the robot's shortened first hour once, checks its stages, then opens the same data folder
 * as a separate store to see which tutorial steps were recorded.
 */
using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// A new player's start through pointer presses on the real screens, from an empty data folder
/// to a restart of the process that finds everything kept.
[Collection("Engine")]
public class FirstHourTests : EngineTest
{
    [Fact]
    public void From_an_empty_folder_through_the_story_tutorial_two_levels_the_offline_award_and_a_quit_to_a_restart_that_keeps_everything()
    {
        var stages = new FirstHour(Path.Combine(DataDir, "player"), full: false).Run();
        // Comes before the list of names, so a stage that fails is reported with what it saw.
        Assert.All(stages, st => Assert.True(st.Done, st.Name + ": " + st.Seen));
        Assert.Equal(new[]
        {
            "login into the hall from an empty folder", "the \"Game_Start\" story", "tutorial steps 3 to 5 launch level 101",
            "level 101 won by pointer and settled", "the hall shows the gold earned", "tutorial steps 6 to 10", "a skill learnt",
            "level 102 from the campaign map", "the offline award after time away", "quitting from the settings", "a restart finds everything kept",
        }, stages.Select(st => st.Name));
        // Sorted as numbers, so the order in which steps were recorded does not matter and 10
        // follows 9; a step missing or recorded twice still fails.
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "101" },
            PlayerPrefsAfter("xinshouyindaostep").Split('|').OrderBy(int.Parse).ToArray());
    }

    string PlayerPrefsAfter(string key)
    {
        // Must name the folder the run was given, or the key is not found and the empty default
        // makes int.Parse throw.
        using var store = new PreferenceStore(Path.Combine(DataDir, "player"));
        return store.GetString(key, "");
    }
}
