/*
 * Checks that secrets in replies are masked in the log while the stored values stay whole. One
 * test dispatches three replies to a ServerLogger and compares its log lines with RemotePref; the
 * other tries SecretText.IsSecretName on single names.
 */
using com.plinth.sdk.message;
using Marrowby.Engine;

namespace Plinth.Tests.Socket;

/// <summary>What the socket client writes to the log of the server's replies.</summary>
public sealed class SecretLogTests : SdkWorld
{
    private const string Password = "hunter2-correct-horse";
    private const string Token = "tok-0123456789abcdef";

    [Fact]
    public void SecretsInRepliesAreMaskedAndEverythingElseIsShown()
    {
        var client = new SceneObject("ServerLogger").AddComponent<ServerLogger>();
        client.InitConnection();
        // The same user is nested in an object and, for the board, in an array, so masking has to
        // reach every depth.
        var user = "{\"id\":\"u1\",\"rank\":3,\"properties\":{\"password\":\"" + Password + "\",\"Api_Key\":\"" + Token + "\",\"nick\":\"Bo\"}}";
        client.Dispatch(Events.INIT_SESSION, ["{\"accessToken\":\"" + Token + "\",\"userInfo\":" + user + "}"]);
        client.Dispatch(Events.USER_INFO, ["{\"userId\":\"u1\",\"userInfo\":" + user + "}"]);
        client.Dispatch(Events.LEADER_BOARD, ["{\"leaderBoardId\":2,\"userInfos\":[" + user + "]}"]);

        // Masking touches only the logged text; the session reply is stored with its real values.
        Assert.Equal(Token, RemotePref.Instance.AccessToken);
        Assert.Equal(Password, RemotePref.Instance.UserInfo!.properties["password"]);
        var lines = LogLines.Entries.Where(e => e.Message.StartsWith("OnInitSession: ", StringComparison.Ordinal) || e.Message.StartsWith("Receive", StringComparison.Ordinal)).Select(e => e.Message).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line =>
        {
            Assert.DoesNotContain(Password, line, StringComparison.Ordinal);
            Assert.DoesNotContain(Token, line, StringComparison.Ordinal);
            // The mask keeps the last four characters, so the password ends in orse.
            Assert.Contains("\"password\":\"****orse\"", line, StringComparison.Ordinal);
            Assert.Contains("\"nick\":\"Bo\"", line, StringComparison.Ordinal);
        });
        // Lines keep the dispatch order, so the first belongs to the session reply, the one
        // carrying accessToken.
        Assert.Contains("\"accessToken\":\"****cdef\"", lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// A telling part is enough, whatever the case or separator: user_password, API-KEY and apiKey
    /// all count.
    /// </summary>
    [Theory]
    [InlineData("accessToken", true)]
    [InlineData("user_password", true)]
    [InlineData("API-KEY", true)]
    [InlineData("apiKey", true)]
    [InlineData("clientSecret", true)]
    [InlineData("nick", false)]
    [InlineData("country", false)]
    public void SecretNamesAreToldByTheirParts(string name, bool secret) => Assert.Equal(secret, SecretText.IsSecretName(name));
}
