using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

/// <summary>What a classmate's script does that connects afresh for each guess at an account's password.</summary>
public static class GuessingScript
{
    /// <summary>
    /// Guesses until the account's allowance and this address's turn are spent, and the service refuses the next check:
    /// all that is then left to another computer here, for that account, is to pay with work.
    /// </summary>
    public static async Task SpendEveryCheck(TestService service, string account)
    {
        using var http = new HttpClient();
        for (int guess = 0; ; guess++)
        {
            Assert.InRange(guess, 0, 100);
            using var connected = await http.PostAsync(service.Url + "/services/rest/service_system/connect", new ByteArrayContent([0]));
            string sessid = (string)JsonNode.Parse(await connected.Content.ReadAsStringAsync())!["sessid"]!;
            var body = ServiceCall.Login(account, "guess " + guess).Arguments;
            string time = RequestSigner.Timestamp(DateTime.Now);
            string nonce = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz0123456789", 6);
            body["hash"] = RequestSigner.Hash(TestService.Key, time, "qlpr", nonce, ServiceCall.LoginMethod);
            (body["domain_name"], body["domain_time_stamp"], body["nonce"], body["sessid"]) = ("qlpr", time, nonce, sessid);
            using var answer = await http.PostAsync(
                service.Url + "/services/rest/service_user/login", new StringContent(body.ToJsonString(), Encoding.UTF8));
            if (answer.StatusCode == HttpStatusCode.TooManyRequests)
                return;
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
        }
    }
}
