using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>
/// Carries out one sign-in method and reports one boolean. The base agent's method is None and it
/// fails every sign-in. A success announces itself and stores the method as the player's choice.
/// </summary>
public class FirebaseAuthSignUp : Behaviour
{
    private Coroutine? _signUpRoutine;

    public virtual EFirebaseAuth AuthType => EFirebaseAuth.None;

    public FirebaseManager? Manager;

    /// <summary>The caller of the running sign-in; cleared once answered.</summary>
    public Action<bool>? ResultCallback;

    /// <summary>Makes the agent on its own object under the manager's agent root, inactive.</summary>
    public static T CreateAgent<T>(FirebaseManager inManager) where T : FirebaseAuthSignUp
    {
        var go = new GameObject(typeof(T).Name);
        var agent = go.AddComponent<T>();
        agent.Manager = inManager;
        go.transform.SetParent(inManager.SignUpAgentRoot?.transform ?? inManager.transform, false);
        go.SetActive(false);
        return agent;
    }

    /// <summary>Starts a sign-in; one that was running on this agent is stopped and never answers.</summary>
    public virtual void SingUp(Action<bool>? inCallback)
    {
        ResultCallback = inCallback;
        if (_signUpRoutine is not null) StopCoroutine(_signUpRoutine);
        _signUpRoutine = StartCoroutine(ProcessSignUp());
    }

    /// <summary>Signs out of the method's own provider.</summary>
    public virtual void SignOut() { }

    protected virtual IEnumerator ProcessSignUp()
    {
        ResponseResult(false);
        yield break;
    }

    protected virtual void ResponseResult(bool inResult)
    {
        _signUpRoutine = null;
        if (inResult)
        {
            FrameworkManager.Send(nameof(EGameEvent.SignInSuccess));
            if (Manager is not null) Manager.AuthType = AuthType;
        }
        var callback = ResultCallback;
        ResultCallback = null;
        callback?.Invoke(inResult);
    }

    /// <summary>Waits, a frame at a time, for a backend task; the caller reads its outcome.</summary>
    protected static IEnumerator WaitFor(Task inTask)
    {
        while (!inTask.IsCompleted) yield return new WaitForTask(inTask);
    }
}
