using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

public sealed class StorePageAddressTests
{
    [Theory]
    [InlineData("https://corridorclash.example/")]
    [InlineData("https://store.corridorclash.example/app?id=corridor&lang=en")]
    public void APlainHttpsAddressPasses(string address)
    {
        Assert.Equal(address, StorePageAddress.Check(address).OriginalString);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("http://corridorclash.example/", "https://")]
    [InlineData("file:///etc/passwd", "https://")]
    [InlineData("javascript:alert(1)", "https://")]
    [InlineData("https://corridorclash.example/ --new-window", "space")]
    [InlineData("https://corridorclash.example/\"; id", "quote")]
    [InlineData("https://corridorclash.example/'", "quote")]
    [InlineData("https://corridorclash.example/\nid", "control")]
    [InlineData("--help", "absolute")]
    [InlineData("https://player:secret@corridorclash.example/", "password")]
    public void AnythingElseIsRefusedSayingWhy(string address, string why)
    {
        var refused = Assert.Throws<ArgumentException>(() => StorePageAddress.Check(address));

        Assert.Contains(why, refused.Message);
        Assert.DoesNotContain("secret", refused.Message);
    }
}
