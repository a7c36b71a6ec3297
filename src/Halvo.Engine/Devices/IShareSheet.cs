namespace Halvo.Engine.Devices;

public interface IShareSheet
{
    /// <summary>Offers the content to the user and returns at once; what they do with it is not reported.</summary>
    void Share(SharedContent content);
}

public sealed record SharedContent(string Subject, string Text, string? FilePath);
