namespace Zelk.Platform;

/// <summary>The client's way to HTTP servers. It keeps no cookies, follows no redirects, uses no proxy and sends nothing twice.</summary>
public interface INetwork
{
    /// <summary>Starts a transfer and returns at once.</summary>
    HttpTransfer Send(HttpCall call);
}
