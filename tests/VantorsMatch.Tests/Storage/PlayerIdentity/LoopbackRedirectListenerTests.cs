/*
 * Takes a LoopbackRedirectListener through start, stop and restart on one port, while a
 * TcpListener holds that port in between to force a failed start.
 */
using System.Net;
using System.Net.Sockets;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.PlayerIdentity;

public sealed class LoopbackRedirectListenerTests
{
    [Fact]
    public void AStoppedListenerLetsItsPortGoAndIsDisposedEvenWhenAnotherProgramHasTakenIt()
    {
        var port = LoopbackServer.FreePort();
        var listener = new LoopbackRedirectListener(port);
        listener.Start();
        listener.Stop();

        var other = new TcpListener(IPAddress.Loopback, port);
        other.Start();
        try
        {
            Assert.Throws<HttpListenerException>(listener.Start);
            Assert.False(listener.IsListening);
            // Dispose must also cope with a listener whose last start threw, here because the port
            // was taken.
            listener.Dispose();
        }
        finally
        {
            other.Stop();
        }

        // The same instance starts again even after Dispose, once the port is free.
        listener.Start();
        Assert.True(listener.IsListening);
        listener.Dispose();
        Assert.False(listener.IsListening);
    }
}
