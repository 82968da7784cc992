namespace Pawland.Desktop.Tests.Window;

/// <summary>What a new player meets in the first minutes, in the real window.</summary>
public sealed partial class WindowTests
{
    [DisplayFact]
    public void Escape_over_the_unlock_question_closes_the_question_and_leaves_the_slot_list_to_choose_from()
    {
        var script = Path.Combine(folder, "unlock.txt");
        // the list must still be there after Escape: its first slot opens pet creation, whose first step follows
        File.WriteAllText(script, string.Join('\n',
            "wait 2.8", "press Privacy/Card/Accept", "press SinglePlayer", "press Slot1", "frames 3", "key Escape", "frames 3",
            "press Slot0", "press Girl", "quit"));

        var run = GameProcess.RunInWindow("--script", script, "--data-dir", Path.Combine(folder, "unlock"));

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [DisplayFact]
    public void Behind_a_shop_the_follow_camera_shows_the_pet_instead_of_the_inside_of_the_roof()
    {
        var shot = Path.Combine(folder, "behind-shop.png");
        var script = Path.Combine(folder, "behind-shop.txt");
        // from the spawn (-2, 130) down the avenue and west, to stand just behind the fashion shop at (-16, 86)
        File.WriteAllText(script, $"wait 2 game\nhold S 10.5 game\nhold A 3.9 game\nwait 1 game\nscreenshot {shot}\nquit\n");

        var run = GameProcess.RunInWindow("--scene", "HomeWorld", "--script", script, "--data-dir", Path.Combine(folder, "behind-shop"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = Picture.Load(shot);
        int fur = 0, roof = 0;
        for (int y = picture.Height / 5; y < picture.Height * 4 / 5; y++)
        {
            for (int x = picture.Width * 3 / 10; x < picture.Width * 7 / 10; x++)
            {
                var c = picture.Pixels[y * picture.Width + x];
                // the new pet's honey fur, and the shop's pink roof
                if (c.R > 200 && c.G is > 130 and < 200 && c.B < 130)
                    fur++;
                if (c.R > 220 && c.G < 160 && c.B > 140)
                    roof++;
            }
        }
        Assert.True(fur > 2000, $"{fur} pixels of the pet's fur in the middle of the window");
        Assert.True(roof < 20000, $"{roof} pixels of the roof in the middle of the window");
    }
}
