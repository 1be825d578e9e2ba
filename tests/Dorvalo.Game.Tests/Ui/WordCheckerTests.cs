/*
 * Checks the rules for player names, chat text and mail addresses through the static methods of
 * WordChecker. The rows come in pairs around a boundary: just allowed and just refused.
 */
using Dorvalo.Game.Ui.Words;
using static Dorvalo.Game.Ui.Words.WordChecker.WordState;

namespace Dorvalo.Game.Tests.Ui;

public class WordCheckerTests
{
    /// <summary>
    /// Names of 4 and 20 characters pass, 3 and 21 fail. The trailing newline is there because a
    /// pattern ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("a_1!", Usable)]
    [InlineData("Hassan_class_of_1400", Usable)]
    [InlineData("abc", InvalidFormat)]
    [InlineData("Hassan_class_of_14000", InvalidFormat)]
    [InlineData("ali reza", InvalidFormat)]
    [InlineData("aliس", InvalidFormat)]
    [InlineData("alireza\n", InvalidFormat)]
    [InlineData("big_5h!7", BadWord)]
    public void JudgesNames(string name, WordChecker.WordState expected) =>
        Assert.Equal(expected, WordChecker.CheckWord(name));

    /// <summary>
    /// Whatever its length, a censored word becomes four stars. Repeated letters and look-alike
    /// signs do not hide it, but a longer word that merely contains it stays. Arabic kaf and yeh
    /// become their Persian forms and CRLF becomes a single line feed, even where nothing is
    /// censored.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("oh, $hiiiit. well", "oh, ****. well")]
    [InlineData("fuuuck\r\nf0ck", "****\n****")]
    [InlineData("bobs b0000bs", "bobs ****")]
    [InlineData("ای بیشششعور، برو", "ای ****، برو")]
    [InlineData("\u0643ثافت", "****")]
    [InlineData("\u064A\u0643 4u", "\u06CC\u06A9 4u")]
    [InlineData("کسی عکس خونه مسکونی رو تکون نده", "کسی عکس خونه مسکونی رو تکون نده")]
    public void CensorsWholeWordsAndLeavesTheRest(string typed, string sent) =>
        Assert.Equal(sent, WordChecker.CensorText(typed));

    [Theory]
    [InlineData("sara@example.org", true)]
    [InlineData("sara@", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void JudgesMailAddresses(string? address, bool valid) =>
        Assert.Equal(valid, WordChecker.IsEmailValid(address));
}
