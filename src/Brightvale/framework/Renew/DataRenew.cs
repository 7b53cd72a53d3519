namespace Brightvale.Framework.Renew;

/// <summary>The name screens' templates give a plain value-channel listener; it adds nothing.</summary>
public class DataRenew : RenewListener { }
