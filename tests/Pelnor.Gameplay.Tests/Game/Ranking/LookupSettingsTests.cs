/*
 * Checks that the look-up hosts in the launch settings reach PlayerHelper.Hosts, and how a web
 * request that cannot be sent ends.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class LookupSettingsTests : GameTest
{
    [Fact]
    public void TheShippedSettingsAskNoService()
    {
        Launch();
        Assert.Equal(new LookupHosts(), PlayerHelper.Hosts);
    }

    [Fact]
    public void TheSettingsReachTheLookup()
    {
        Launch(settings => settings.Lookup = new LookupHosts("echo.test", "geo.test", "flags.test"));
        Assert.Equal(new LookupHosts("echo.test", "geo.test", "flags.test"), PlayerHelper.Hosts);
    }

    [Fact]
    public void ARequestThatCannotBeMadeIsAFailureWithItsReason()
    {
        // The address is a valid Uri but not an HTTP one. The request must still finish and carry
        // an error text, since callers wait on IsDone.
        using var request = WebRequest.Get(new Uri("ftp://127.0.0.1/reply"));
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));

        Assert.False(request.Succeeded);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }
}
