/*
 * Checks how ColorSetter reads and writes hex colour codes and looks up palette colours, including
 * codes with extra characters, channels out of range and unknown keys.
 */
namespace Dorvalo.Game.Tests.Ui;

public class PaletteTests
{
    [Theory]
    [InlineData("C8C8C8FF", "C8C8C8FF")] // The code's own alpha is ignored.
    [InlineData("24525e", "24525EFF")]
    [InlineData("b10800x", "B10800FF")]
    public void ACodeIsReadAsAnOpaqueColour(string code, string written) =>
        Assert.Equal(written, ColorSetter.ColorToCode(ColorSetter.CodeToColor(code), hasAlpha: true));

    [Fact]
    public void ChannelsAreRoundedToEvenAndClampedWhenWritten()
    {
        Assert.Equal("FFFFFF", ColorSetter.ColorToCode(Color.White, hasAlpha: false));
        // Half of 255 is 127.5, which rounds to 128, or 80 in hex. The 2 is clamped to FF and the
        // -1 to 00.
        Assert.Equal("80FF0080", ColorSetter.ColorToCode(new(0.5f, 2, -1, 0.5f), hasAlpha: true));
    }

    [Fact]
    public void AKeyOutsideThePaletteFallsBackToTheDefaultThenToWhite()
    {
        // Neither number is a key of the palette, so the first look-up uses its default, and the
        // second, whose default is missing too, ends at white.
        var (unknown, alsoUnknown) = ((ColorPallete)8, (ColorPallete)99);

        Assert.Equal(ColorSetter.Pallete[ColorPallete.team2], ColorSetter.GetColor(unknown, ColorPallete.team2));
        Assert.Equal(Color.White, ColorSetter.GetColor(unknown, alsoUnknown));
        Assert.Equal(
            ColorSetter.Pallete[ColorPallete.team3] * new Color(2, 2, 2, 2),
            ColorSetter.getTeamColor(3, light: true)
        );
    }
}
