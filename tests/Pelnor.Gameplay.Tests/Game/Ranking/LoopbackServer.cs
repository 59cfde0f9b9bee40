/*
 * Answers HTTP requests on the loopback address from a function that maps a path to a reply. The
 * constructor picks a port, starts listening and launches the accept loop, which hands each
 * request to its own task. Closing the listener ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pelnor.Gameplay.Tests;

/// <summary>An HTTP server on this machine that answers each path from a table, and notes what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<string, Reply> answer;

    public LoopbackServer(Func<string, Reply> answer)
    {
        this.answer = answer;
        Address = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Serve();
    }

    /// <summary>Such as "http://127.0.0.1:40123/": what a setting of the game's hosts would hold.</summary>
    public string Address { get; }

    /// <summary>
    /// Written by pool threads while the test reads it, hence the concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Asked { get; } = new();

    public static Reply Text(string body, int status = 200) => new(status, Encoding.UTF8.GetBytes(body));

    public void Dispose() => listener.Close();

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is released on return so that the
    /// listener can take that port.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception stopped) when (stopped is HttpListenerException or ObjectDisposedException)
            {
                // Dispose closes the listener, which makes the pending wait throw, so this is the
                // normal way out.
                return;
            }

            // Not awaited, so a delayed reply does not hold up the next request.
            _ = Task.Run(() => Respond(context));
        }
    }

    private async Task Respond(HttpListenerContext context)
    {
        string path = context.Request.RawUrl ?? "";
        // Noted before the delay, so a request the client gives up on still counts as asked.
        Asked.Enqueue(path);
        var reply = answer(path);
        await Task.Delay(reply.DelayMilliseconds);
        try
        {
            context.Response.StatusCode = reply.Status;
            await context.Response.OutputStream.WriteAsync(reply.Body);
            context.Response.Close();
        }
        catch (Exception gone) when (gone is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up first.
        }
    }

    public sealed record Reply(int Status, byte[] Body, int DelayMilliseconds = 0);
}
