/*
 * Tests the simulated advert network and the remote document source in two separate groups. The
 * network tests ask a seeded network for many adverts and compare fill rates and average pay with
 * expected bands. The document tests fetch over real loopback sockets: Listener accepts
 * connections and hands each stream to the test's answer function, Send writes a 200 response, and
 * FailureOf returns the message of a fetch that must fail. The last test only parses addresses and
 * opens no connection.
 */
namespace Mirelle.Game.Tests.sdk;

using System.Net;
using System.Net.Sockets;
using System.Text;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>Our stand-ins themselves: the simulated network's fill and pay, and fetching the remote document from a URL.</summary>
public sealed class StandInTests
{
    [Fact]
    public void Over_many_seeded_loads_an_auto_unit_fills_at_the_set_rate_and_a_high_floor_unit_fills_less_and_pays_more()
    {
        // The main scene has to be up first, because the network is built from
        // MediationManager.Instance.
        var game = new StartupHost().ToMainScene();
        // The fixed seed makes the draws repeat from run to run, so the bands below cannot pass
        // one time and fail the next.
        var network = new SimulatedAdNetwork(MediationManager.Instance!, SdkSettings.Default, new GameRandom(42));
        (int Fills, long Micros) Run(string unit)
        {
            var fills = 0;
            long micros = 0;
            // The totals are read straight after the loop, so this relies on Answer calling back
            // before it returns.
            for (var i = 0; i < 4000; i++)
                network.Answer(AdFormat.Interstitial, unit, (ad, _) =>
                {
                    // A load without a fill hands over no full-screen advert and adds nothing to
                    // either total.
                    if (ad is not SimulatedFullScreenAd filled) return;
                    fills++;
                    micros += filled.Value.Value;
                });
            return (fills, micros);
        }

        var auto = Run("unit-auto");
        var high = Run("unit-highfloor");
        // Over 4000 draws a true rate of 0.9 has a standard deviation of about 0.005, so a band of
        // 0.02 either way leaves room for chance yet catches a changed rate.
        Assert.InRange(auto.Fills / 4000.0, 0.88, 0.92);
        Assert.InRange(high.Fills / 4000.0, 0.43, 0.47);
        // Compares pay per fill rather than totals, since the high floor unit fills only about
        // half as often.
        Assert.True(high.Micros / (double)high.Fills > 2 * (auto.Micros / (double)auto.Fills));

        // With the device offline the answer must be a network error, whatever the fill rate.
        game.Host.Device.NetworkOverride = false;
        AdError? error = null;
        network.Answer(AdFormat.Rewarded, "unit-auto", (_, e) => error = e);
        Assert.Equal(AdError.NetworkError, error!.Code);
    }

    [Fact]
    public void A_fill_rate_of_nought_never_fills()
    {
        var game = new StartupHost().ToMainScene();
        var network = new SimulatedAdNetwork(MediationManager.Instance!, SdkSettings.Default with { FillRate = 0 }, new GameRandom(1));
        var fills = 0;
        for (var i = 0; i < 500; i++) network.Answer(AdFormat.Interstitial, "unit-auto", (ad, _) => fills += ad is null ? 0 : 1);
        Assert.Equal(0, fills);
        // Keeps the host reachable until the loop is done, since nothing else here uses it after
        // start-up.
        GC.KeepAlive(game);
    }

    /// <summary>A one-connection-at-a-time HTTP server on the loopback that answers every request the same way.</summary>
    private sealed class Listener : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so servers can run side by side; Url reads
        /// back the port that was given.
        /// </summary>
        private readonly TcpListener _tcp = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource _stop = new();

        public Listener(Func<NetworkStream, Task> answer)
        {
            _tcp.Start();
            _ = Task.Run(async () =>
            {
                while (!_stop.IsCancellationRequested)
                {
                    TcpClient client;
                    // Cancelling the token in Dispose ends the pending accept here, and with it
                    // the loop.
                    try { client = await _tcp.AcceptTcpClientAsync(_stop.Token); }
                    catch (OperationCanceledException) { return; }
                    // Each connection gets its own task, so a slow answer does not hold up the
                    // next accept.
                    _ = Task.Run(async () =>
                    {
                        using (client)
                        {
                            var stream = client.GetStream();
                            var buffer = new byte[4096];
                            var seen = "";
                            // Request headers end with a blank line, which may arrive over several
                            // reads, so the text is gathered until it appears.
                            while (!seen.Contains("\r\n\r\n", StringComparison.Ordinal))
                            {
                                var n = await stream.ReadAsync(buffer);
                                // Zero bytes means the client closed before finishing its request,
                                // so there is nobody to answer.
                                if (n == 0) return;
                                seen += Encoding.ASCII.GetString(buffer, 0, n);
                            }
                            // Writing fails when the client hangs up early, as it may do on an
                            // oversized body; that is no failure of the test.
                            try { await answer(stream); } catch (IOException) { }
                        }
                    });
                }
            });
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)_tcp.LocalEndpoint).Port}/config.json";

        public void Dispose()
        {
            // Cancel comes before Stop so that the waiting accept ends with the cancellation the
            // loop catches.
            _stop.Cancel();
            _tcp.Stop();
        }
    }

    private static async Task Send(NetworkStream stream, string headers, byte[] body)
    {
        // Each extra header must bring its own line end, because the last one written here forms
        // the blank line before the body. Closing the connection marks the end of a body sent
        // without a length.
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n" + headers + "\r\n"));
        await stream.WriteAsync(body);
    }

    // Loopback answers can take seconds on a busy machine; only the time-limit test wants the limit to bite.
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(60);

    private static async Task<string> FailureOf(string url, TimeSpan? timeout = null)
    {
        var source = RemoteDocumentSource.Parse(url, timeout ?? Patient)!;
        var error = await Assert.ThrowsAsync<RemoteFetchException>(() => source.ReadAsync());
        return error.Message;
    }

    [Fact]
    public async Task A_url_that_answers_in_time_gives_its_document()
    {
        var body = Encoding.UTF8.GetBytes("""{ "ads_interval": 12 }""");
        using var server = new Listener(s => Send(s, $"Content-Length: {body.Length}\r\n", body));
        Assert.Equal("""{ "ads_interval": 12 }""", await RemoteDocumentSource.Parse(server.Url, Patient)!.ReadAsync());
    }

    [Fact]
    public async Task A_url_that_never_answers_fails_after_the_time_limit()
    {
        // The server stays silent for 30 seconds, so a failure within 10 can only come from the
        // client's 300 ms limit and not from the connection closing.
        using var server = new Listener(s => Task.Delay(TimeSpan.FromSeconds(30)));
        var started = DateTime.UtcNow;
        Assert.Contains("did not answer within", await FailureOf(server.Url, TimeSpan.FromMilliseconds(300)), StringComparison.Ordinal);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task A_document_over_a_megabyte_fails_whether_or_not_its_length_is_announced()
    {
        // One byte over the limit is the smallest size that must be refused.
        var big = new byte[RemoteDocumentSource.MaxBytes + 1];
        Array.Fill(big, (byte)' ');
        using var announced = new Listener(s => Send(s, $"Content-Length: {big.Length}\r\n", big));
        // Without a Content-Length the size shows only as the bytes arrive, so this takes the
        // other check, told apart by its message.
        using var streamed = new Listener(s => Send(s, "", big));
        Assert.Contains("more than", await FailureOf(announced.Url), StringComparison.Ordinal);
        Assert.Contains("larger than", await FailureOf(streamed.Url), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_url_answering_an_error_status_or_not_json_is_a_failed_fetch()
    {
        using var missing = new Listener(async s => await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")));
        Assert.Contains("answered 404", await FailureOf(missing.Url), StringComparison.Ordinal);

        var body = Encoding.UTF8.GetBytes("<html>hello</html>");
        using var html = new Listener(s => Send(s, $"Content-Length: {body.Length}\r\n", body));
        // The page arrives with status 200, so the failure comes from its content. The client must
        // record it and have nothing to activate.
        var client = new DocumentRemoteConfig(RemoteDocumentSource.Parse(html.Url, Patient), ["ads_interval"]);
        await Assert.ThrowsAsync<RemoteFetchException>(() => client.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, client.Info.LastFetchStatus);
        Assert.False(await client.ActivateAsync());
    }

    /// <summary>
    /// A scheme other than http or https gives no source, so a file URL is refused too, and so is a
    /// blank string.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.invalid/config.json")]
    [InlineData("file:///secret.txt")]
    [InlineData("  ")]
    public void Only_http_and_https_addresses_or_plain_file_names_are_sources(string given) =>
        Assert.Null(RemoteDocumentSource.Parse(given));
}
