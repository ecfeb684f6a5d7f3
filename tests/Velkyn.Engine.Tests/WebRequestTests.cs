/*
 * Tests web requests against a TCP listener on the local machine that sends hand-written HTTP
 * answers. A test starts a request, lets Answer accept the connection and reply, then steps the
 * engine until the request is done, since completion is delivered while stepping. Download tests
 * begin with an old file at the target and check that it is replaced by a complete, successful
 * body and otherwise left alone, with no partial file beside it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkyn.Engine.Web;
using Velkyn.TestSupport;
using WebRequest = Velkyn.Engine.Web.WebRequest;

namespace Velkyn.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Promises 8 bytes and sends 4, so progress stops at one half and the body stays incomplete.
    /// </summary>
    private const string HalfABody = "200 OK\r\nContent-Length: 8\r\n\r\nhalf";

    /// <summary>
    /// The limit is 1,048,576 bytes. A reserve of 0 keeps the free space of the test machine out of
    /// the result.
    /// </summary>
    private static readonly DownloadLimits Limits = new(LargestFile: 1 << 20, DiskReserve: 0);

    private readonly TestEngine _engine = new(16, 16);
    /// <summary>
    /// Port 0 lets the system choose a free one. The real number is known once Start has run, so
    /// Address must not be read before that.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebRequestTests()
    {
        _server.Start();
        File.WriteAllText(Target, "old");
    }

    private Uri Address => new($"http://{_server.LocalEndpoint}/art.mul");

    private string Target => Path.Combine(_engine.DataDirectory, "art.mul");

    public void Dispose()
    {
        _server.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void ATextArrivesWithItsHeadersOnTheMainThread()
    {
        // The request must be started first, because Answer blocks until a client connects.
        using var request = WebRequest.Get(Address);
        Thread? completedOn = null;
        request.Completed += _ => completedOn = Thread.CurrentThread;

        // The three letters take 2 + 1 + 2 = 5 bytes in UTF-8, which is the announced length.
        Answer("200 OK\r\nContent-Type: text/html\r\nContent-Length: 5\r\n\r\nçağ").Dispose();
        _engine.StepUntil(() => request.IsDone);

        Assert.Equal(("çağ", "text/html", 1f), (request.Text, request.GetResponseHeader("content-type"), request.Progress));
        Assert.Same(Thread.CurrentThread, completedOn);
    }

    /// <summary>
    /// The second answer is whole but carries an error status; the third has a good status but ends
    /// early. Both must keep the old file.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 3\r\n\r\nnew", "new")]
    [InlineData("404 Not Found\r\nContent-Length: 4\r\n\r\ngone", "old")]
    [InlineData(HalfABody, "old")]
    public void OnlyAWholeBodyReplacesTheFile(string response, string content)
    {
        using var request = WebRequest.Download(Address, Target, Limits);

        Answer(response).Dispose();
        _engine.StepUntil(() => request.IsDone);

        Assert.Equal(content == "new", request.Succeeded);
        // Single also fails if a temporary file was left beside the target.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_engine.DataDirectory))));
    }

    [Fact]
    public void AnAbortedDownloadLeavesNothingAndReportsNoCompletion()
    {
        using var request = WebRequest.Download(Address, Target, Limits);
        request.Completed += _ => Assert.Fail("An aborted request completed.");
        using TcpClient connection = Answer(HalfABody);
        // The connection is still open with 4 of 8 bytes sent, so the abort hits a download in
        // progress.
        _engine.StepUntil(() => request.Progress == 0.5f);

        request.Abort();
        // A completion that was already on its way would be delivered now and fail the test.
        _engine.Step(5);

        Assert.False(request.Succeeded);
        Assert.Equal([Target], Directory.GetFiles(_engine.DataDirectory));
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        // Nobody accepts or answers; the listener merely lets the client connect, so the time
        // limit has to end the request.
        using var request = WebRequest.Get(Address, TimeSpan.FromMilliseconds(1));

        _engine.StepUntil(() => request.IsDone);

        Assert.Equal("Request timeout", request.Error);
    }

    /// <summary>
    /// The first body has no announced length and is stopped by counting. The second announces 2^40
    /// bytes and is refused for that. The third is tiny, but no disk has the free space that its
    /// reserve asks for.
    /// </summary>
    [Theory]
    [InlineData("Connection: close\r\n", 0L, "The response is too large: it passes 1,048,576 bytes.")]
    [InlineData("Content-Length: 1099511627776\r\n", 0L, "art.mul is larger than any game file can be")]
    [InlineData("Content-Length: 3\r\n", long.MaxValue / 2, "The disk is nearly full: ")]
    public void AnEndlessOrHugeBodyOrAFullDiskIsRefusedAndTheOldFileKept(string header, long reserve, string error)
    {
        using var request = WebRequest.Download(Address, Target, Limits with { DiskReserve = reserve });
        using TcpClient connection = Answer($"200 OK\r\n{header}\r\n");
        // Writing blocks once the socket buffers are full, so it runs beside the stepping that
        // lets the request finish.
        Task zeros = Task.Run(() => WriteZerosUntilRefused(connection));

        _engine.StepUntil(() => request.IsDone && zeros.IsCompleted);

        Assert.StartsWith(error, request.Error);
        Assert.Equal([Target], Directory.GetFiles(_engine.DataDirectory));
        Assert.Equal("old", File.ReadAllText(Target));
    }

    /// <summary>
    /// Sends up to 1024 x 64 KiB = 64 MiB. A client that closes its end makes Write throw, which is
    /// the expected way out.
    /// </summary>
    private static void WriteZerosUntilRefused(TcpClient connection)
    {
        byte[] block = new byte[64 * 1024];
        try
        {
            // Far more than the limit, so a client that read on without bound would be seen succeeding.
            for (int sent = 0; sent < 1024; sent++)
            {
                connection.GetStream().Write(block);
            }
        }
        catch (IOException)
        {
            // The client has hung up.
        }
        finally
        {
            connection.Close();
        }
    }

    /// <summary>
    /// Reads the request up to the blank line that ends its headers, then sends the response as it
    /// stands. The caller owns the connection: disposing it ends the body, and keeping it open
    /// leaves the client waiting for more.
    /// </summary>
    private TcpClient Answer(string response)
    {
        TcpClient connection = _server.AcceptTcpClient();
        using var reader = new StreamReader(connection.GetStream(), leaveOpen: true);
        while (reader.ReadLine() is { Length: > 0 })
        {
        }

        connection.GetStream().Write(Encoding.UTF8.GetBytes("HTTP/1.1 " + response));
        return connection;
    }
}
