/*
 * Builds the sign-in agents once, from Awake, and finds the one whose AuthType matches a requested
 * method; SignUp and SignOut both go through that lookup.
 */
using Brightvale.Engine.Core;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

public sealed partial class FirebaseManager
{
    private void CreateSignUpAgents()
    {
        if (_signUpAgentInitialized) return;
        if (SignUpAgentRoot is null)
        {
            // Must exist before the agents: CreateAgent parents each one here and falls back to
            // the manager's own transform without it.
            SignUpAgentRoot = new GameObject("SignUpAgentRoot");
            SignUpAgentRoot.transform.SetParent(transform, false);
        }
        // Base agents report None; a lookup takes the first living match in list order.
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<FirebaseAuthSignUp>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<FirebaseAuthSignUp>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpAnonymous>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpEmail>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpEmailNewUser>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpGoogle>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpApple>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpFacebook>(this));
        ListSignUpAgent.Add(FirebaseAuthSignUp.CreateAgent<SignUpTwitter>(this));
        _signUpAgentInitialized = true;
    }

    /// <summary>The agent of a method; an unknown method gets a free-standing agent of None, which fails every sign-in.</summary>
    public FirebaseAuthSignUp GetSignUpAgent(EFirebaseAuth inAuthType)
    {
        foreach (var agent in ListSignUpAgent)
            if (agent.IsAlive && agent.AuthType == inAuthType) return agent;
        // Stays out of ListSignUpAgent, which is how SignUp knows to destroy its object after the
        // answer instead of deactivating it.
        var loose = new GameObject(nameof(FirebaseAuthSignUp)).AddComponent<FirebaseAuthSignUp>();
        loose.Manager = this;
        return loose;
    }
}
