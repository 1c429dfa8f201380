/*
 * Checks which reward answers are accepted and what the flow keeps when they come late. Day,
 * Videos and Calendar are valid payloads, and Changed replaces some of their top-level members to
 * make a case. The readers must refuse a faulty answer whole, while the stateful tests also check
 * that earlier data stays.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Rewards;

namespace Zelk.Tests.Features.Rewards;

/// <summary>Each case changes some members of a payload that is valid as it stands.</summary>
public sealed class RewardPayloadTests
{
    const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";
    /// <summary>
    /// Has no braces of its own, so that a case can add purpose and status to the same row.
    /// </summary>
    const string Row = $$""" "id":"{{Id}}","user_id":"me","provider":"tapsell-client" """;
    const string Gift = """{"coins":1,"tickets":0,"vipDays":0}""";
    const string SixGifts = $"{Gift},{Gift},{Gift},{Gift},{Gift},{Gift}";

    const string Day = """
        {"claimed":false,"balance":5,"redealCards":0,"experience":0,"remainingSeconds":9,"date":"2026-03-21","nextResetAt":"2026-03-22T00:00:00Z"}
        """;

    const string Videos = """{"enabled":true,"limit":5,"remaining":3,"used":2,"grants":[]}""";

    /// <summary>
    /// The next reset, in Unix milliseconds, is midnight UTC on 22 March, one hour after serverNow;
    /// hence the 3600 seconds expected below.
    /// </summary>
    const string Calendar = $$"""
        {"testOnly":true,"claimed":false,"multiplier":1,"dayIndex":1,"cycle":1,"date":"2026-03-21",
         "serverNow":"2026-03-21T23:00:00","nextResetAt":1774137600000,"rewards":[{{SixGifts}},{{Gift}}]}
        """;

    /// <summary>
    /// An amount of null counts as none. Claimed needs an amount of at least 1, and unclaimed must
    /// have none. Counts must be whole JSON numbers within int, so 1.0, "1" and 2147483648 fail. A
    /// reset time needs the T and a time of day, but may lack seconds or a zone.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":null}""", true)]
    [InlineData("""{"claimed":true,"amount":1}""", true)]
    [InlineData("""{"claimed":true}""", false)]
    [InlineData("""{"claimed":true,"amount":0}""", false)]
    [InlineData("""{"amount":0}""", false)]
    [InlineData("""{"balance":1.0}""", false)]
    [InlineData("""{"balance":"1"}""", false)]
    [InlineData("""{"remainingSeconds":2147483648}""", false)]
    [InlineData("""{"date":"2025-2-03"}""", false)]
    [InlineData("""{"date":"2025-02-30"}""", false)]
    [InlineData("""{"nextResetAt":"2026-03-22T03:30:00+03:30"}""", true)]
    [InlineData("""{"nextResetAt":"2026-03-22T00:00"}""", true)]
    [InlineData("""{"nextResetAt":"Mar 22 2026"}""", false)]
    [InlineData("""{"nextResetAt":"2026-03-22 00:00:00"}""", false)]
    [InlineData("""{"nextResetAt":"2026-03-22"}""", false)]
    [InlineData($$"""{"adGrantId":"{{Id}}"}""", false)]
    public void A_daily_answer_is_taken_whole_or_not_at_all(string change, bool accepted) =>
        Assert.Equal(accepted, new NativeRewardsFlow().AcceptDailyStatus(Changed(Day, change)));

    /// <summary>
    /// Sector 2 holds 1000 coins, so 500 there is refused, as is an index of 5. An unclaimed answer
    /// may not name a sector at all.
    /// </summary>
    [Theory]
    [InlineData("""{"claimed":true,"prizeIndex":2,"prize":{"kind":"coins","amount":1000}}""", true)]
    [InlineData("""{"claimed":true,"prizeIndex":2,"prize":{"kind":"coins","amount":500}}""", false)]
    [InlineData("""{"claimed":true,"prizeIndex":5,"prize":{"kind":"coins","amount":500}}""", false)]
    [InlineData("""{"prizeIndex":0}""", false)]
    public void A_prize_must_be_the_one_painted_on_its_sector(string change, bool accepted) =>
        Assert.Equal(accepted, NativeSpinRewardStatus.TryRead(Changed(Day, change), out _));

    /// <summary>
    /// Used and remaining must add up to the limit: 1 and 3 do not make 5. The pair -1 and 6 does,
    /// but is refused for its range.
    /// </summary>
    [Theory]
    [InlineData("""{"pending":null,"testOnly":false}""", true)]
    [InlineData($$"""{"grants":[{ {{Row}},"purpose":"match","status":"earned"}],"pending":{ {{Row}} } }""", true)]
    [InlineData("""{"remaining":6,"used":-1}""", false)]
    [InlineData("""{"used":1}""", false)]
    [InlineData("""{"testOnly":true}""", false)]
    [InlineData("""{"canStart":null}""", false)]
    [InlineData("""{"quotas":{"daily":{"limit":10,"used":1,"remaining":9}}}""", false)]
    [InlineData($$"""{"grants":[{ {{Row}},"purpose":"match","status":"spent"}]}""", false)]
    [InlineData($$"""{"grants":[{ {{Row}},"purpose":"other","status":"earned"}]}""", false)]
    [InlineData($$"""{"pending":{"id":"{{Id}}","user_id":"another","provider":"tapsell-client"} }""", false)]
    public void A_video_status_must_add_up_and_list_only_the_users_own_rows(string change, bool accepted) =>
        Assert.Equal(accepted, VideoStatus.TryRead(Changed(Videos, change), user: "me") is not null);

    /// <summary>
    /// There must be exactly seven gifts, and a claimed calendar needs an award. The reset may be a
    /// number, but serverNow may not.
    /// </summary>
    [Theory]
    [InlineData("""{"claimed":true,"award":{}}""", true)]
    [InlineData("""{"claimed":true}""", false)]
    [InlineData("""{"testOnly":false}""", false)]
    [InlineData("""{"dayIndex":8}""", false)]
    [InlineData("""{"serverNow":1774137600000}""", false)]
    [InlineData($$"""{"rewards":[{{SixGifts}}]}""", false)]
    [InlineData($$"""{"rewards":[{{SixGifts}},{"coins":100001,"tickets":0,"vipDays":0}]}""", false)]
    public void A_rejected_login_gift_leaves_the_earlier_one(string change, bool accepted)
    {
        var state = new NativeLoginRewardState();
        Assert.True(state.Accept(LabJson.Parse(Calendar)));

        Assert.Equal(accepted, state.Accept(Changed(Calendar, change)));

        // The only accepted case is also the one that sets claimed, so one value serves both
        // checks. After a refusal the earlier, unclaimed calendar must still be there.
        Assert.Equal((accepted, 3600), (state.Claimed, state.Data?.SecondsToReset));
    }

    [Fact]
    public void A_late_answer_neither_undoes_a_claim_nor_ends_one_in_flight()
    {
        var flow = new NativeRewardsFlow();
        flow.AcceptDailyStatus(LabJson.Parse(Day));
        flow.AcceptSpinStatus(LabJson.Parse(Day));
        flow.BeginDailyClaim();

        // The unclaimed answer is valid and accepted, but it says nothing about the claim in
        // flight, which stays pending and blocks the spin and the grant.
        Assert.True(flow.AcceptDailyStatus(LabJson.Parse(Day)));
        Assert.True(flow.DailyPending);
        Assert.Null(flow.BeginSpinClaim());
        Assert.False(flow.SelectGrant(VideoPurposes.Spin, Id));

        flow.AcceptDailyStatus(Changed(Day, """{"claimed":true,"amount":7}"""));
        // Neither an unclaimed answer for the same day nor a claimed one for the day before may
        // replace the claim of 7.
        flow.AcceptDailyStatus(LabJson.Parse(Day));
        flow.AcceptDailyStatus(Changed(Day, """{"claimed":true,"amount":8,"date":"2026-03-20"}"""));
        Assert.Equal(7, flow.Daily?.Amount);
    }

    /// <summary>
    /// Outer blanks go, letters become upper case, and Persian or Arabic digits become Latin ones.
    /// Three characters are too few and 33 too many, and an inner blank or Persian letters are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(" ab-12 ", """{"code":"AB-12"}""")]
    [InlineData("ab-۱٢", """{"code":"AB-12"}""")]
    [InlineData("abc", null)]
    [InlineData("ab 12", null)]
    [InlineData("کد۱۲۳", null)]
    [InlineData("123456789012345678901234567890123", null)]
    public void A_code_is_tidied_or_refused_before_it_is_sent(string typed, string? body) =>
        Assert.Equal(body, new NativeRewardsFlow().BeginCodeClaim(typed)?.Body);

    /// <summary>
    /// Members are replaced whole, not merged, so a new grants list drops the old one. A null in
    /// the change is stored as null and does not remove the member.
    /// </summary>
    static JsonObject Changed(string payload, string change)
    {
        var changed = LabJson.Parse(payload);
        foreach (var (name, value) in LabJson.Parse(change))
        {
            // The value still belongs to the parsed change, and a JSON node can't have two
            // parents; without the clone the assignment would throw.
            changed[name] = value?.DeepClone();
        }

        return changed;
    }
}
