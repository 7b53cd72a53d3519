using Brightvale.Online;
using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Online;

/// <summary>Dialogs answered by the test: each message gets the next queued answer (default: Cancel), or waits when asked to hold.</summary>
public sealed class ScriptedOnlineUi : IOnlineUi
{
    public sealed record Shown(string Title, string Key, object?[] Args, bool WithCancel);

    public readonly List<Shown> Messages = new();
    public readonly Queue<bool> Answers = new();
    public readonly List<string> Calls = new();

    /// <summary>What the player types into the e-mail dialog; null cancels it.</summary>
    public (string Email, string Password)? EmailInput;

    /// <summary>Keep message dialogs open: their answers wait in <see cref="Pending"/>.</summary>
    public bool Hold;

    public readonly List<Action<bool>> Pending = new();

    public int EmailDialogs;

    public void ShowMessage(string inTitle, string inMessageKey, object?[] inArgs, bool inWithCancel, Action<bool>? inOnClose)
    {
        Messages.Add(new Shown(inTitle, inMessageKey, inArgs, inWithCancel));
        var close = inOnClose ?? (_ => { });
        if (Hold) Pending.Add(close);
        else close(Answers.Count > 0 && Answers.Dequeue());
    }

    public void ShowEmailLogin(EmailData inData, Action<bool> inOnClose)
    {
        EmailDialogs++;
        if (EmailInput is not { } input)
        {
            inOnClose(false);
            return;
        }
        inData.Email = input.Email;
        inData.Password = input.Password;
        inOnClose(true);
    }

    public void ShowLoading(bool inShow) => Calls.Add(inShow ? "loading on" : "loading off");

    public void RestartGame() => Calls.Add("restart");

    public void OpenUrl(string inUrl) => Calls.Add("open " + inUrl);
}
