namespace Brightvale.Screens.Photo;

/// <summary>What photo mode follows.</summary>
public enum EPhotoTarget
{
    None = 0,
    Customer = 1,
    Vendor = 2,
}
