namespace Dorvalo.Platform.Tests;

public class DeviceTests
{
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org?subject=x", true)]
    [InlineData("myket://comment?id=com.dorvalo.game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void OpensOnlyKnownSchemes(string? address, bool opens) =>
        Sandbox.Run(() =>
        {
            Device.OpenUrl(address);

            Assert.Equal(opens ? 1 : 0, ((DetachedDevice)Machine.Current.Device).Opened.Count);
        });

    [Fact]
    public void AResourcePathCannotLeaveThePackage()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Dorvalo.Platform.Tests.deps.json")));

        Assert.Null(Assets.ReadText("../Dorvalo.Platform.Tests.deps"));
    }
}
