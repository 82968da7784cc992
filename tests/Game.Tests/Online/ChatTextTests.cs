/*
 * Calls ChatText directly, with no game or server, to pin down what it does to received lines and
 * names. Both are first cleared of characters that can't be seen, and a text that then fails its
 * test is replaced whole by the default nickname.
 */
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Services.Profanity;

namespace Pawland.Game.Tests.Online;

/// <summary>The chat's rules for names and lines as a receiver applies them to whatever reached it.</summary>
public sealed class ChatTextTests
{
    /// <summary>
    /// One filter serves all the cases, as the tests only read from it.
    /// </summary>
    private static readonly IProfanityFilter Filter = new Platform.Services.EngineServices().Profanity;

    [Theory]
    [InlineData("hello there", "hello there")]
    [InlineData("two\nlines", "twolines")]
    [InlineData("\u202Eevil", "evil")]
    [InlineData("zero\u200Bwidth\uFEFF", "zerowidth")]
    [InlineData("a*b", Manager_Scene.DefaultNickname)]
    [InlineData("you shit", Manager_Scene.DefaultNickname)]
    [InlineData("damn", "damn")] // mild words pass the chat's mask
    public void A_received_line_is_one_visible_line_and_a_flagged_one_is_the_default_nickname(string sent, string shown) =>
        Assert.Equal(shown, ChatText.Line(sent, Filter));

    [Fact]
    public void A_received_line_is_cut_to_the_servers_cap() =>
        Assert.Equal(TownCalls.MaxChatLength, ChatText.Line(new string('m', 300), Filter).Length);

    /// <summary>
    /// Invisible marks go before the test for an empty name, so a name made of a single zero-width
    /// space becomes the default. The limit is inclusive: 12 characters stay, 13 do not.
    /// </summary>
    [Theory]
    [InlineData("Rex", "Rex")]
    [InlineData("TwelveLetter", "TwelveLetter")]
    [InlineData("ThirteenChars", Manager_Scene.DefaultNickname)]
    [InlineData("Re\u2066x\u2069\n", "Rex")]
    [InlineData("", Manager_Scene.DefaultNickname)]
    [InlineData("\u200B", Manager_Scene.DefaultNickname)]
    [InlineData("Shit", Manager_Scene.DefaultNickname)]
    public void The_name_test_keeps_a_clean_name_of_up_to_twelve_and_replaces_the_rest(string name, string shown) =>
        Assert.Equal(shown, ChatText.Name(name, Filter));
}
