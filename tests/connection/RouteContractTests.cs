using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Routing.Template;
using Microsoft.Extensions.DependencyInjection;
using Zelk.Connection;
using Zelk.Features.Rewards;
using Zelk.Tests.LocalServer;

namespace Zelk.Tests.Server;

/// <summary>The client's allow-list against the route table of the real local server, and the limits that both sides check.</summary>
public sealed class RouteContractTests : IDisposable
{
    // What the server serves for itself rather than for the client: the content mirrors that the start-up stage downloads from
    // by the addresses of their feed, and the answer to any path that it does not know.
    static readonly string[] ServersOwn = ["/content/ludra/v1/native-android/{mirror}/{file}", "{**path}"];

    // The allow-list lets a private table's chat through, but nothing in the client reads or writes one, and the local server
    // keeps none.
    static readonly string[] AllowedUnasked = ["/api/private-tables/t-1/chat"];

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_request_that_the_client_may_make_is_served_and_the_server_serves_no_other()
    {
        var served = rig.Server.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Select(endpoint => (
                Template: endpoint.RoutePattern.RawText ?? "",
                Methods: endpoint.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? []))
            .ToList();
        var asked = LabTransportPolicy.AllowedOnWire()
            .SelectMany(route => route.Methods.Select(method => (Path: route.Target.Split('?')[0], Method: method)))
            .Where(request => !AllowedUnasked.Contains(request.Path))
            .ToList();
        var routes = served.Where(route => !ServersOwn.Contains(route.Template)).ToList();

        Assert.Contains(routes, route => route.Template == "/api/bootstrap");
        Assert.Empty(
            from request in asked
            where !routes.Any(route => route.Methods.Contains(request.Method) && Matches(route.Template, request.Path))
            select $"{request.Method} {request.Path}");
        Assert.Empty(
            from route in routes
            from method in route.Methods
            where !asked.Any(request => request.Method == method && Matches(route.Template, request.Path))
            select $"{method} {route.Template}");
        Assert.Empty(ServersOwn.Except(served.Select(route => route.Template)));
    }

    [Fact]
    public void The_longest_reward_code_that_the_client_sends_is_one_the_server_reads()
    {
        var player = rig.Register();

        player.Post("/api/rewards", new { code = new string('A', NativeRewardsFlow.LongestCode) }).Refused(404, "REWARD_CODE_NOT_FOUND");
        player.Post("/api/rewards", new { code = new string('A', NativeRewardsFlow.LongestCode + 1) }).Refused(400, "INVALID_REQUEST");
    }

    static bool Matches(string template, string path) =>
        new TemplateMatcher(TemplateParser.Parse(template), new RouteValueDictionary()).TryMatch(path, new RouteValueDictionary());
}
