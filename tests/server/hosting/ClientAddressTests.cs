using System.Net;

namespace Savannah.Server.Tests;

public sealed class ClientAddressTests
{
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("::1", true)]
    [InlineData("::ffff:127.0.0.1", true)]
    [InlineData("127.0.0.2", false)]
    [InlineData("192.168.1.20", false)]
    [InlineData("2001:db8::1", false)]
    public void OnlyTheMachinesOwnLoopbackAddressIsExempt(string address, bool exempt) =>
        Assert.Equal(exempt, ClientAddress.IsExempt(IPAddress.Parse(address)));

    [Theory]
    [InlineData("203.0.113.9", "203.0.113.9")]
    [InlineData("::ffff:203.0.113.9", "203.0.113.9")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    public void AnIpv6ClientIsKnownByItsNetwork(string address, string key) =>
        Assert.Equal(key, ClientAddress.KeyOf(IPAddress.Parse(address)));
}
