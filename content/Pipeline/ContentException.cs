namespace Zelk.Content;

/// <summary>Content that cannot be made as described. Each line of the message becomes a build error.</summary>
public sealed class ContentException(string message) : Exception(message);
