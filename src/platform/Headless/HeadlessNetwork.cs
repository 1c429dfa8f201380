namespace Zelk.Platform;

/// <summary>
/// A network on the stepped clock. A healthy request is served while it is sent and its reply arrives with the next frame, so a run
/// does not depend on how fast the server is.
/// </summary>
/// <param name="server">The handler that answers now; none while the server is down.</param>
/// <param name="script">The faults to suffer.</param>
/// <param name="clock">The stepped clock.</param>
sealed class HeadlessNetwork(Func<HttpMessageHandler?> server, NetworkScript script, TimeProvider clock) : INetwork
{
    // A request may leave from another thread while the frame's thread steps, as one to a server that has just begun to listen
    // does. The flights change under this lock alone, so a step that follows a request seen in the log waits until it is on its
    // way, rather than losing it.
    readonly Lock flying = new();
    readonly List<Flight> flights = [];

    /// <summary>Whether some request or reply is still on its way.</summary>
    public bool Busy
    {
        get
        {
            lock (flying)
            {
                return flights.Count > 0;
            }
        }
    }

    double Now => clock.GetElapsedTime(startingTimestamp: 0).TotalSeconds;

    public HttpTransfer Send(HttpCall call) => Fly(call, new HttpTransfer(call));

    public HttpTransfer Send(HttpCall call, HttpTransfer ended) => Fly(call, ended.Restart(call, stopNext: null) ? ended : new HttpTransfer(call));

    HttpTransfer Fly(HttpCall call, HttpTransfer transfer)
    {
        // The transfer is what every network gives; the faults, the log and the server answering at once are this one's own.
        lock (flying)
        {
            using (Engine.NotCounted())
            {
                // The log and the faults keep the request as it was sent, though its sender may write its body again.
                var sent = call.Kept();
                var flight = new Flight(new Exchange(sent), script.FaultFor(sent), Now, transfer, transfer.Use);
                script.Record(flight.Exchange);
                flights.Add(flight);
                flight.ReachServer(server, Now);
            }
        }

        return transfer;
    }

    /// <summary>Delivers whatever has fallen due.</summary>
    public void Step()
    {
        lock (flying)
        {
            var now = Now;
            for (var index = 0; index < flights.Count; index++)
            {
                flights[index].ReachServer(server, now);
                flights[index].ReachClient(now);
            }

            flights.RemoveAll(static flight => flight.Over);
        }
    }

    sealed class Flight(Exchange exchange, NetworkFault fault, double sentAt, HttpTransfer transfer, int use)
    {
        HttpReply? reply;
        int delivered;

        public Exchange Exchange => exchange;

        public HttpTransfer Transfer => transfer;

        public bool Over => reply is not null && Transfer.HasEnded(use);

        public void ReachServer(Func<HttpMessageHandler?> server, double now)
        {
            if (reply is not null || now < sentAt + fault.RequestDelaySeconds)
            {
                return;
            }

            exchange.Reply = fault.DropsRequest
                ? null
                : fault.Answer ?? Ask(server(), fault.EditRequest?.Invoke(exchange.Call) ?? exchange.Call);
            reply = exchange.Reply is { } answer && !fault.DropsReply ? fault.EditReply?.Invoke(answer) ?? answer : HttpReply.Failed;
        }

        public void ReachClient(double now)
        {
            // A long step may pass both moments; whichever came first decides.
            var delay = fault.RequestDelaySeconds + fault.ReplyDelaySeconds;
            var timeout = exchange.Call.Timeout.TotalSeconds;
            if (reply is not null && now - sentAt >= delay && delay < timeout)
            {
                Deliver(reply);
            }

            if (now - sentAt >= timeout)
            {
                Transfer.Abort(use);
            }
        }

        void Deliver(HttpReply whole)
        {
            var length = fault.CutsReply ? whole.Body.Length / 2 : whole.Body.Length;
            var piece = whole.Body.AsSpan(delivered, Math.Min(fault.BytesPerFrame, length - delivered));
            delivered += piece.Length;
            if (!Transfer.Begin(use, whole) || !Transfer.Receive(use, piece) || delivered < length)
            {
                return;
            }

            if (fault.CutsReply)
            {
                Transfer.Abort(use);
            }
            else
            {
                Transfer.Complete(use);
            }
        }

        // On the pool, so that the server neither sees the client's ambient state nor needs the thread that waits for it.
        static HttpReply? Ask(HttpMessageHandler? server, HttpCall call)
        {
            if (server is null)
            {
                return null;
            }

            Task<HttpReply?> answer;
            using (ExecutionContext.SuppressFlow())
            {
                answer = Task.Run(() => AskAsync(server, call));
            }

            return answer.GetAwaiter().GetResult();
        }

        static async Task<HttpReply?> AskAsync(HttpMessageHandler server, HttpCall call)
        {
            try
            {
                using var client = new HttpMessageInvoker(server, disposeHandler: false);
                using var request = call.ToMessage();
                using var response = await client.SendAsync(request, CancellationToken.None);
                return HttpReply.HeadOf(response) with { Body = await response.Content.ReadAsByteArrayAsync() };
            }
            catch (HttpRequestException)
            {
                return null;
            }
        }
    }
}
