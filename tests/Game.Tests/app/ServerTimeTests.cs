/*
 * Checks how the game turns an HTTP date header into local time and how a start adopts, or
 * refuses, the date a server sends. The parsing tests call Main.GMT2Local directly. The start
 * tests fake the local clock or the address, boot the host and step it until the expected log line
 * appears. A small server on the loopback interface supplies the response, so it must be listening
 * and its address stored before the boot.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.App;

[Collection("Engine")]
public class ServerTimeTests : EngineTest
{
    /// <summary>
    /// Counts whole seconds from the date's own ticks, ignoring its Kind, so a local time gives
    /// local seconds with no zone conversion.
    /// </summary>
    static long Seconds(DateTime d) => (d.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The offset is subtracted to reach UTC: 18:30 at GMT+08:00 is 10:30 UTC.
    /// </summary>
    [Theory]
    [InlineData("Mon, 15 Jan 2024 10:00:00 GMT", 2024, 1, 15, 10, 0)]
    [InlineData("Mon, 15 Jan 2024 10:00:00 +0800", 2024, 1, 15, 2, 0)]
    [InlineData("Mon, 15 Jan 2024 18:30:00 GMT+08:00", 2024, 1, 15, 10, 30)]
    public void A_date_header_becomes_that_instant_in_local_time(string header, int y, int mo, int d, int h, int mi)
    {
        Assert.Equal(new DateTime(y, mo, d, h, mi, 0, DateTimeKind.Utc).ToLocalTime(), Main.GMT2Local(header));
    }

    /// <summary>
    /// The first case is well formed, but 15 January 2024 was a Monday, so the wrong weekday alone
    /// makes it unreadable.
    /// </summary>
    [Theory]
    [InlineData("Tue, 15 Jan 2024 10:00:00 GMT")]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData(null)]
    public void A_date_that_cannot_be_read_becomes_the_smallest_date(string header)
    {
        Assert.Equal(DateTime.MinValue, Main.GMT2Local(header));
    }

    [Fact]
    public void A_date_without_zone_goes_to_the_general_reader()
    {
        Assert.Equal(new DateTime(2024, 1, 15, 10, 0, 0), Main.GMT2Local("2024-01-15 10:00:00"));
    }

    /// <summary>
    /// The local clock stands at 2030, so 2024 lies within the ten years allowed, while 2000 and
    /// 9999 fall outside on either side.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "Date: Mon, 15 Jan 2024 10:00:00 GMT", "获取的服务器时间:", true)]
    [InlineData("200 OK", "", "DATE is null", false)]
    [InlineData("200 OK", "Date: yesterday", "The server date could not be read: yesterday", false)]
    [InlineData("200 OK", "Date: Fri, 31 Dec 9999 10:00:00 GMT", "The server date is more than 10 years from the local clock", false)]
    [InlineData("200 OK", "Date: Sat, 01 Jan 2000 10:00:00 GMT", "The server date is more than 10 years from the local clock", false)]
    [InlineData("500 Internal Server Error", "Date: Mon, 15 Jan 2024 10:00:00 GMT", "Server time request failed: HTTP 500", false)]
    public void The_server_date_sets_the_clock_and_anything_else_keeps_the_local_time(string status, string dateLine, string logged, bool set)
    {
        var local = new DateTime(2030, 2, 2, 2, 2, 2);
        TimeHelper.LocalNow = () => local;
        using var server = new OneShotServer("HTTP/1.1 " + status + "\r\n" + (dateLine.Length > 0 ? dateLine + "\r\n" : "")
                                             + "Content-Length: 0\r\nConnection: close\r\n\r\n");
        AppSettings.Set("serverTimeUrl", server.Url);
        var log = CaptureLog();
        Assert.True(Host.Boot("Boot"));

        // The deadline uses the real clock because the reply crosses a real socket and the game's
        // local clock is frozen.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!log.Any(l => l.text.StartsWith(logged)) && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.Contains(log, l => l.text.StartsWith(logged));
        var expected = set ? new DateTime(2024, 1, 15, 10, 0, 0, DateTimeKind.Utc).ToLocalTime() : local;
        // The game clock may have moved on by up to a second since it was set, but must not lag
        // behind.
        Assert.InRange(TimeHelper.ClientNowSeconds() - Seconds(expected), 0, 1);

        // Back from the background a moment later: no offline award from a clock gone wrong.
        Host.RunSeconds(1.1);
        // A level of 150 meets the award's level condition, so only the measured absence can hold
        // the award back.
        FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData().maxLevel = 150;
        TimeHelper.CanShowLeaveAward = false;
        Host.GoToBackground();
        Host.ReturnToForeground();
        Assert.False(TimeHelper.CanShowLeaveAward);
    }

    /// The start looks at the address and says why it asks nothing; without that line the test
    /// would also pass on a start that never got as far as the address.
    [Theory]
    [InlineData("", "No server-time address set; the game clock follows the local time.")]
    [InlineData("file:///etc/passwd", "The server-time address is not an http or https address: file:///etc/passwd")]
    [InlineData("not a url", "The server-time address is not an http or https address: not a url")]
    public void Without_a_usable_address_no_request_is_made(string url, string said)
    {
        AppSettings.Set("serverTimeUrl", url);
        var log = CaptureLog();
        Assert.True(Host.Boot("Boot"));
        Host.RunFrames(3);
        Assert.Contains(log, l => l.text == said);
        Assert.DoesNotContain(log, l => l.text.StartsWith("Server time request:"));
    }

    /// Answers one HTTP request with a fixed response on a local port.
    sealed class OneShotServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Url can report only once the listener has
        /// started.
        /// </summary>
        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly Task _serve;

        public OneShotServer(string response)
        {
            _listener.Start();
            _serve = Task.Run(async () =>
            {
                using var client = await _listener.AcceptTcpClientAsync();
                using var stream = client.GetStream();
                var buffer = new byte[4096];
                var text = new StringBuilder();
                // The request may arrive in pieces, so text is gathered until the blank line that
                // ends the headers, or until the client closes.
                while (!text.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer);
                    if (n == 0) break;
                    text.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                await stream.WriteAsync(Encoding.ASCII.GetBytes(response));
            });
        }

        public string Url => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";

        public void Dispose()
        {
            // Stopping the listener ends an accept still pending, and the failure surfaces from
            // Wait as the exception swallowed here.
            _listener.Stop();
            try { _serve.Wait(1000); } catch (AggregateException) { }
        }
    }
}
