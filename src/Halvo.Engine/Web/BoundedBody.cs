namespace Halvo.Engine.Web;

/// <summary>
/// Reads an answer's body with a ceiling, so that a hostile or broken server cannot make the process hold what it likes.
/// A body that announces more than the ceiling is refused before a byte of it is read.
/// </summary>
public static class BoundedBody
{
    /// <summary>Far above any document that the application is sent; files go to disk instead.</summary>
    public const int DocumentLimit = 8 << 20;

    private const int ChunkLength = 64 * 1024;

    public static async Task<byte[]> ReadAsync(HttpContent content, int limit, CancellationToken token)
    {
        var announced = content.Headers.ContentLength;
        if (announced > limit)
            throw new InvalidDataException($"The answer announces {announced} bytes, more than the {limit} that are read.");

        await using var body = await content.ReadAsStreamAsync(token);
        using var collected = new MemoryStream((int)(announced ?? ChunkLength));
        var chunk = new byte[ChunkLength];
        while (await body.ReadAsync(chunk, token) is > 0 and var count)
        {
            if (collected.Length + count > limit)
                throw new InvalidDataException($"The answer goes on beyond the {limit} bytes that are read.");
            collected.Write(chunk, 0, count);
        }

        return collected.ToArray();
    }

    /// <summary>Copies the body into a new file, which is removed again when the copy fails.</summary>
    public static async Task CopyToFileAsync(HttpContent content, string path, long limit, CancellationToken token)
    {
        if (content.Headers.ContentLength > limit)
            throw new InvalidDataException($"The file is larger than the {limit} bytes that are kept.");

        try
        {
            await using var body = await content.ReadAsStreamAsync(token);
            await using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, ChunkLength, true);
            var chunk = new byte[ChunkLength];
            while (await body.ReadAsync(chunk, token) is > 0 and var count)
            {
                if (file.Length + count > limit)
                    throw new InvalidDataException($"The file goes on beyond the {limit} bytes that are kept.");
                await file.WriteAsync(chunk.AsMemory(0, count), token);
            }

            file.Flush(flushToDisk: true);
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }
}
