namespace Zelk.Platform;

/// <summary>
/// The client's way to HTTP servers. It keeps no cookies, follows no redirects, uses no proxy and sends nothing twice. It takes
/// what it needs of a <see cref="HttpBody.Rewritable"/> body and of an <see cref="HttpCall.AddressEnd"/> before <c>Send</c>
/// returns, so that its sender may write them again.
/// </summary>
public interface INetwork
{
    /// <summary>Starts a transfer and returns at once.</summary>
    HttpTransfer Send(HttpCall call);

    /// <summary>
    /// Starts a transfer in one that this network gave for an earlier call and that has ended, so that a request sent again and
    /// again makes none. A network that cannot reuse it gives a new one.
    /// </summary>
    HttpTransfer Send(HttpCall call, HttpTransfer ended) => Send(call);
}
