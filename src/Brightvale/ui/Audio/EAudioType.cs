/*
 * Numbers the interface sounds; UIAudioHelper.Play uses the value as an index into its NameList.
 */
namespace Brightvale.UI.Audio;

/// <summary>The interface sounds.</summary>
public enum EAudioType
{
    UICancel = 0,
    UIClick = 1,
    UIClosed = 2,
    UIEnter = 3,
    UIOpen = 4,
    TakePhoto = 5,
}
