using ThrottleRidge.Engine.Platform;

namespace ThrottleRidge.Engine.Tests.Platform;

public sealed class LoggedAddressTests
{
    [Theory]
    [InlineData("https://rider:hunter2@config.example.test:8443/v1/config?key=k3y#frag", "https://config.example.test:8443/v1/config")]
    [InlineData("http://token@127.0.0.1/upload?sig=abc", "http://127.0.0.1/upload")]
    [InlineData("http://127.0.0.1:9000/", "http://127.0.0.1:9000/")]
    [InlineData("not an address with hunter2", "(not an address)")]
    [InlineData("", "(not an address)")]
    [InlineData("javascript:alert('hunter2')", "(a javascript: address)")]
    public void Of_AddressWithCredentialsQueryOrFragment_KeepsOnlySchemeHostPortAndPath(string address, string logged) =>
        Assert.Equal(logged, LoggedAddress.Of(address));
}
