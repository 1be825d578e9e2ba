using Dorvalo.Kestro.Tests.Support;
using Kestro.Network.Entities.Exceptions;
using Kestro.NetworkAdapter.Entities;
using Kestro.NetworkAdapter.Services;
using Kestro.TalvinGateway;
using RecoveryMethod = Kestro.NetworkAdapter.Services.RecoveryMethod;

namespace Dorvalo.Kestro.Tests;

public class RestTests
{
    /// <summary>JSON is written with single quotes here.</summary>
    sealed record Operation(Func<Task> Call, string Line, string Body = "", string Answer = "{}", bool Converts = true);

    [Fact]
    public void EveryGameServerOperationSendsItsRequestAndMapsItsErrors() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var api = NewApi(rig);
            api.OnUnauthorizedCall += () => rig.Hear("401");
            // csharpier-ignore
            Operation[] operations =
            [
                new(() => api.MatchCancelAsync("../7"), "GET /game/matchmaking/cancel/..%2F7", Answer: "true"),
                new(() => api.UpdateDisplayNameAsync("سارا"), "POST /game/user/updateDisplayName", "{'displayName':'سارا'}"),
                new(() => api.GetLeaderboardAsync("a b#"), "GET /game/Leaderboard/getLeaderboard/a%20b%23"),
                new(api.GetLeaderboard, "GET /game/Leaderboard/getLeaderboard/default"),
                new(() => api.GetGameInitDataAsync(new() { App = "a" }), "POST /game/General/InitData",
                    "{'Platform':null,'App':'a','Uuid':null,'UserId':null,'ClientVersionString':null,'ClientVersionNum':0,"
                    + "'CatalogVersion':null,'TrophyLevelVersion':null,'XpLevelVersion':null,'Language':null}"),
                new(() => api.PurchaseVerifyAsync(new() { IAPGatewayType = IAPGatewayType.myket, Receipt = new() { token = "proof" } }),
                    "POST /game/Payment/Consume",
                    "{'UserId':null,'PackageId':0,'IAPGatewayType':1,'Receipt':{'market':null,'userId':null,"
                    + "'appPackage':null,'sku':null,'token':'proof','metaData':null,'toman':0,'cents':0}}"),
                new(() => api.ConsumeFreePackageAsync(4), "POST /game/Purchase/ConsumeFreePackage", "{'packageId':4}"),
                new(api.ConsumeWofAsync, "GET /game/Meta/ConsumeWof/v2"),
                new(() => api.ConsumeGiftCode("a/b?c"), "GET /game/Meta/ConsumeGiftCode/a%2Fb%3Fc"),
                new(() => api.ConsumeReferralAsync(3, "%2e"), "GET /game/user/ConsumeRefferalCode/3/%252e"),
                new(() => api.ConsumeFreeCoinAsync(5), "GET /game/user/ConsumeFreeCoin/5"),
                new(() => api.SetRateUsAsync(new() { RateUsResult = RateUsResult.Ok, StarCount = 5 }),
                    "POST /game/user/SetRateUs", "{'RateUsResult':1,'StarCount':5}", "true", Converts: false),
                new(() => api.SetCampaignStatus(new() { AcquisitionAdSet = "s" }), "POST /game/user/SetCampaignStatus",
                    "{'AcquisitionSource':null,'AcquisitionCampaign':null,'AcquisitionAdSet':'s'}", "true", Converts: false),
                new(() => api.GetPendingPaymentAsync(new() { app = "a" }), "POST /game/Payment/GetPending",
                    "{'userId':null,'loginToken':null,'app':'a'}", "[]"),
                new(() => api.ConsumePaymentAsync(new() { sku = "s" }), "POST /game/Payment/Verify",
                    "{'userId':null,'loginToken':null,'paymentId':null,'gateway':null,'appPackage':null,'sku':'s'}"),
            ];

            foreach (var operation in operations)
            {
                Assert.Equal("Bearer tok", Send(rig, operation).Headers["Authorization"]);

                rig.Peer.Answer = _ => (401, "");
                Exception refusal = operation.Converts
                    ? rig.Fails<ApiException>(operation.Call())
                    : rig.Fails<UnauthorizedAccessException>(operation.Call());
                Assert.Equal($"_URL: {operation.Line.Split("/game/")[1]}", refusal.Message);
                rig.Expect("401");

                rig.Peer.Answer = _ => (500, "");
                if (operation.Converts)
                    Assert.StartsWith("400 - api call exception - ", Error(rig, operation.Call()));
                else
                    rig.Fails<HttpRequestException>(operation.Call());
            }

            Assert.Contains(game.Log, line => line.StartsWith("requesting verify IAP"));
            Assert.DoesNotContain(game.Log, line => line.Contains("proof"));
        });

    [Fact]
    public void EveryGameCenterOperationSendsItsRequestAndMapsItsErrors() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var auth = NewApi(rig).AuthServices;
            // csharpier-ignore
            Operation[] operations =
            [
                new(auth.LoginWOXAsync, "POST /center/v2/auth/login", "{'uuid':'dev','appid':9}"),
                new(() => auth.LinkEmailAsync("a@b.ir"), "POST /center/v2/auth/link-email",
                    "{'userId':'u1','loginToken':'gc','email':'a@b.ir','useCode':true,'appid':9}"),
                new(() => auth.LinkPhoneNumberAsync("+989121234567"), "POST /center/v2/auth/link-phone",
                    "{'userId':'u1','loginToken':'gc','phone':'+989121234567','appid':9}"),
                new(() => auth.VerifyEmailAsync("t"), "POST /center/v2/auth/verify-email", "{'userId':'u1','token':'t','appid':9}"),
                new(() => auth.VerifyPhoneNumberAsync("12"), "POST /center/v2/auth/verify-phone",
                    "{'userId':'u1','loginToken':'gc','code':'12','appid':9}", "not JSON"),
                new(() => auth.RequestRecoveryAsync(RecoveryMethod.UUID, "?"), "POST /center/v2/auth/recovery",
                    "{'method':'UUID','address':'?','appid':9}"),
                new(() => auth.RecoveryVerifyAsync("a", RecoveryMethod.Phone, "p", "d"), "POST /center/v2/auth/recovery/verify",
                    "{'method':'Phone','address':'a','tempPass':'p','uuid':'d','appid':9}", "{'userId':'u1','loginToken':'gc'}"),
                new(() => new TalvinGateManager().CheckRegionWithServer(new() { AppId = 9 }), "POST /region",
                    "{'Region':null,'TimeZone':null,'AppId':9}"),
            ];

            foreach (var operation in operations)
            {
                var headers = Send(rig, operation).Headers;
                Assert.Equal("Persian", headers["lang"]);
                Assert.DoesNotContain("Authorization", headers);

                rig.Peer.Answer = _ => (409, """{"detail":"taken","message":"In use"}""");
                Assert.Equal("409 - taken - In use", Error(rig, operation.Call()));
                rig.Peer.Answer = _ => (502, "<html>");
                Assert.StartsWith("502 - <html> - Unexpected character", Error(rig, operation.Call()));
            }

            Assert.Contains("GameCenter API Error - ", Assert.Single(game.TakeErrors()));
        });

    [Fact]
    public void BadInputIsRefusedBeforeAnyRequest() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var api = NewApi(rig);
            var auth = api.AuthServices;
            string Key(Task call) => rig.Fails<GameCenterInvalidOperationException>(call).Message;

            Assert.Equal("ServerError/InvalidEmail", Key(auth.LinkEmailAsync("a@b")));
            Assert.Equal("ServerError/InvalidEmail", Key(auth.RequestRecoveryAsync(RecoveryMethod.Email, "a b@c.ir")));
            Assert.Equal("ServerError/InvalidPhone", Key(auth.LinkPhoneNumberAsync("0912123456")));
            Assert.Equal(
                "ServerError/InvalidPhone",
                Key(auth.RequestRecoveryAsync(RecoveryMethod.Phone, "08121234567"))
            );
            rig.Fails<ApiException>(api.ConsumeGiftCode(".."));
            Assert.Empty(rig.Peer.Requests);
        });

    [Fact]
    public void AnswersUpdateTheUserOnlyOnSuccess() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var (api, user) = (NewApi(rig), rig.Broker.userInfo!);
            foreach (var (accepted, name) in new[] { ("true", "Sara"), ("false", "Taken") })
            {
                rig.Peer.Answer = _ => (200, $$"""{"isSuccess":{{accepted}},"NewName":"{{name}}"}""");
                Assert.Equal(name, game.Await(api.UpdateDisplayNameAsync(name))!.NewName);
            }
            rig.Await(api.GetGameInitDataAsync(new() { ClientVersionString = "2.0", Language = "English" }));
            rig.Peer.Answer = _ => (200, "[]");
            rig.Fails<ApiException>(api.GetGameInitDataAsync(new()));
            rig.Peer.Answer = _ => (200, """{"userId":"other","loginToken":""}""");
            var recovery = api.AuthServices.RecoveryVerifyAsync("a", RecoveryMethod.Email, "p", "d");

            Assert.Equal("400 - recovery verify - invalid recovery request", Error(rig, recovery));
            Assert.Same(user, rig.Broker.userInfo);
            Assert.Equal(("Sara", "2.0", "English"), (user.name, user.clientVersion, user.lang));
        });

    [Fact]
    public void TheGameServerLoginKeepsTheGivenTokenAndFailsWithStatus400() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var auth = NewApi(rig).AuthServices;
            rig.Peer.Answer = _ => (200, """{"userId":"u2","token":"t2","gameCenterToken":"theirs"}""");

            var user = game.Await(auth.LoginUserAcync("u2", "mine"));

            Assert.Equal(
                ("POST /game/auth/login", """{"userId":"u2","loginToken":"mine"}"""),
                (rig.Peer.Requests.Single().Line, rig.Peer.Requests.Single().Text)
            );
            Assert.Equal(("t2", "mine"), (user.token, user.gameCenterToken));
            Assert.Same(user, auth.UserInfo);
            Assert.Same(user, rig.Broker.userInfo);

            rig.Peer.Answer = _ => (401, "");
            Assert.Equal(
                "400 - api call exception - _URL: auth/login",
                Error(rig, auth.LoginKestroAsync("u2", "mine"))
            );
            rig.Peer.Answer = _ => (500, "");
            Assert.Matches(
                "^400 - http exception code -?[0-9]+ - .*500",
                Error(rig, auth.LoginKestroAsync("u2", "mine"))
            );
            Assert.Same(user, auth.UserInfo);
        });

    [Fact]
    public void APaymentRequestNeedsAPaymentAddress() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            var auth = NewApi(rig).AuthServices;
            Task<PaymentVM> Request(int status, string answer)
            {
                rig.Peer.Answer = _ => (status, answer);
                return auth.RequestPaymentAsync(new() { sku = "s" });
            }

            Assert.True(
                game.Await(Request(200, """{"paymentUrl":"u"}""")) is { IsSuccess: true, PaymentInfo.paymentUrl: "u" }
            );
            Assert.True(game.Await(Request(403, """{"message":"No"}""")) is { IsSuccess: false, Message: "No" });
            Assert.Equal("400 - Request Payment - Invalid request payment", Error(rig, Request(200, "{}")));
            Assert.Equal("POST /center/v2/payment/request", rig.Peer.Requests.First().Line);
            Assert.Equal(
                """{"userId":null,"loginToken":null,"gateway":null,"appPackage":null,"sku":"s","callbackUrl":null}""",
                rig.Peer.Requests.First().Text
            );
        });

    static ClientApiService NewApi(Rig rig)
    {
        var api = new ClientApiService(rig.Broker, gameKey: 9, "dev");
        api.AuthServices.SetLoginInfoExternaly(rig.Broker.userInfo!);
        return api;
    }

    static string Error(Rig rig, Task call) => rig.Fails<ApiException>(call).GetApiError().ToDetailedString();

    static PeerRequest Send(Rig rig, Operation operation)
    {
        rig.Peer.Requests.Clear();
        rig.Peer.Answer = _ => (200, operation.Answer.Replace('\'', '"'));
        rig.Await(operation.Call());

        var request = rig.Peer.Requests.First();
        Assert.Equal((operation.Line, operation.Body), (request.Line, request.Text.Replace('"', '\'')));
        if (operation.Body != "")
            Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        return request;
    }
}
