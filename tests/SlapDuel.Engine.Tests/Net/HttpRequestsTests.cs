/*
 * Checks that text can be fetched through a file address under the same contract as a download: a
 * byte cap, and a result object instead of an exception on failure. Each test makes its own
 * temporary folder and turns a path in it into an absolute file address.
 */
using SlapDuel.Engine.Net;

namespace SlapDuel.Engine.Tests.Net;

/// <summary>A configuration text read from a file address: the same size cap as a download, and failures as results.</summary>
public sealed class HttpRequestsTests
{
    private const int MaxBytes = 16;

    /// <summary>
    /// The cap is inclusive: these ASCII texts take one byte per character, so 16 characters pass
    /// and 17 fail.
    /// </summary>
    [Theory]
    [InlineData("Ads enabled\n1\n", true)]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789abcdefg", false)]
    public async Task A_file_address_reads_the_file_within_the_cap(string text, bool read)
    {
        using var folder = new TempFolder();
        var path = folder.File("brindle.txt");
        await File.WriteAllTextAsync(path, text);

        var result = await HttpRequests.GetTextAsync(HttpRequests.Shared, new Uri(path).AbsoluteUri, TimeSpan.FromSeconds(5), MaxBytes);

        Assert.Equal(read, result.Succeeded);
        if (read)
        {
            Assert.Equal(text, result.Text);
        }
        else
        {
            Assert.Contains($"larger than {MaxBytes} bytes", result.Error);
        }
    }

    [Fact]
    public async Task A_missing_file_is_a_failed_download()
    {
        using var folder = new TempFolder();

        var result = await HttpRequests.GetTextAsync(HttpRequests.Shared, new Uri(folder.File("none.txt")).AbsoluteUri, TimeSpan.FromSeconds(5), MaxBytes);

        Assert.False(result.Succeeded);
        // The error must name the file, so that a wrong path can be recognised from the message
        // alone.
        Assert.Contains("none.txt", result.Error);
    }
}
