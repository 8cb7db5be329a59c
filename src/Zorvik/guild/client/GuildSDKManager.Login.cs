/*
 * Runs the player's login and logout and keeps the login state. A login moves from logining to
 * succ or fail when the reply reaches SetLoginData, which on success also fills Setting with the
 * guild id, the two secrets and the channels; the game can feed that method a reply of its own.
 * LoginAll adds the chat login after the service login, and LoginOut ends the chat before it wipes
 * the data. A user id has to be set before Login.
 */
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Guild;

public sealed partial class GuildSDKManager
{
    /// <summary>
    /// Codes that Login answers by itself, with no request sent.
    /// </summary>
    const int AlreadyLoggingIn = -1;
    const int NoUser = -2;

    GuildLoginState loginState;

    // Only the login and logout move it, so that a second login is refused while one runs.
    public static GuildLoginState LoginState => Instance.loginState;

    public static bool IsLogin => LoginState == GuildLoginState.succ;

    /// <summary>The event's data is the client's settings, not the reply.</summary>
    public static void Login(ZorvikCustomJsonData? info, MessageDelgate<GuildSetting>? onComplete)
    {
        const string NoUserText = "Setting.UserID is null.";
        if (LoginState is GuildLoginState.logining or GuildLoginState.succ)
        {
            Answer(AlreadyLoggingIn, "Cant call Login. LoginState = " + LoginState, null);
            return;
        }
        // Checked before the state moves, so the caller can set a user and log in again at once.
        if (string.IsNullOrEmpty(Setting.UserID))
        {
            GuildDLog.LogError(NoUserText);
            Answer(NoUser, NoUserText, null);
            return;
        }
        Instance.loginState = GuildLoginState.logining;
        BaseResponse.StartPost<GuildSettingResponse>(
            GetUrl("login"),
            new { userId = Setting.UserID, userDesc = info },
            (code, reply, error) =>
            {
                // Comes before the answer, so that onComplete finds LoginState and Setting up to
                // date.
                SetLoginData(code, reply);
                // A success without data has logged nobody in, so it is answered as an unreadable reply.
                Answer(code == 0 && reply == null ? HttpCodeState.error : code, error, Setting);
            }
        );

        void Answer(int code, string? message, GuildSetting? data) =>
            onComplete?.Invoke(
                new(MessageEventType.guildLogin)
                {
                    code = code,
                    eventMsg = message,
                    data = data,
                }
            );
    }

    /// <summary>Logs in to the service and then to its chat.</summary>
    public static void LoginAll(ZorvikCustomJsonData? info, MessageDelgate<GuildSetting>? onComplete) =>
        Login(
            info,
            login =>
            {
                if (login.code != 0 || LlcModule is not { } chat)
                {
                    onComplete?.Invoke(login);
                    return;
                }
                // The chat's code and message replace those of the service login in the same
                // event, while its data stays Setting. LoginState tells of the service login
                // alone.
                chat.Login(chatLogin =>
                {
                    (login.code, login.eventMsg) = (chatLogin.code, chatLogin.eventMsg);
                    onComplete?.Invoke(login);
                });
            }
        );

    /// <summary>Takes over a login that the game server has made.</summary>
    /// <exception cref="FormatException">The text is no login reply.</exception>
    public static void SetLoginData(string? json)
    {
        var reply =
            BaseData.FromJson<DefaultResponse<GuildSettingResponse>>(json)
            ?? throw new FormatException("The text is no guild login reply.");
        SetLoginData(reply.code, reply.data);
    }

    /// <summary>
    /// Code 0 needs a response as well: (0, null) ends in fail. A failure leaves Setting as it was.
    /// On success the notice goes out last, so its listeners find the guild id, the token and the
    /// channels in place.
    /// </summary>
    public static void SetLoginData(int code, GuildSettingResponse? response)
    {
        if (code != 0 || response == null)
        {
            Instance.loginState = GuildLoginState.fail;
            return;
        }
        SetGuildID(response.guildId);
        (Setting.UserSig, Setting.token) = (response.userSig, response.token);
        Setting.channelMap.Replace(response.channels);
        Instance.loginState = GuildLoginState.succ;
        ZorvikGuildEventDispatch.Send(ZorvikGuildNoticeType.zorvikguild_loginSuccess);
    }

    public static void LoginOut(MessageDelgate? onComplete)
    {
        if (LlcModule is { } chat)
            chat.Logout(Finish);
        else
            Finish(new() { code = 0 });

        void Finish(MesssageEventBase chatLogout)
        {
            // Runs whatever code the chat's logout gave, so LoginState returns to none even if the
            // chat reports a failure.
            RestLoginData();
            onComplete?.Invoke(
                new(MessageEventType.logout) { code = chatLogout.code, eventMsg = "0|" + chatLogout.eventMsg }
            );
        }
    }

    public static void RestLoginData()
    {
        // UserID stays, so Login can follow without another SetUser.
        Setting.UserSig = Setting.token = Setting.GuildID = "";
        InfoModule?.ClearCache();
        Instance.loginState = GuildLoginState.none;
    }

    /// <summary>Logs out, and drops every subscriber, cache and pending request.</summary>
    public static void Clear(MessageDelgate? onComplete)
    {
        LoginOut(onComplete);
        // The onComplete given to LoginOut is no subscriber of these events, so it is not dropped
        // here.
        ClearSubscribers();
        InfoModule?.ClearCache();
        StopAllRequest();
    }
}
