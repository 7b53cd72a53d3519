using System.Collections;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Photo;

/// <summary>
/// Takes the picture: hides the interface for a frame, reads what the camera drew, blends the watermark
/// into the bottom-right corner, shows the result with the shutter sound and a white flash.
/// </summary>
public class TakePhotoUI : Behaviour
{
    public const float FlashSeconds = 0.3f;

    public Texture2D? Watermark;
    public Image? ImageFlash;
    public GameObject? FrontMask;
    public Image? ImagePhoto;

    /// <summary>The last picture; owned here and destroyed with the widget.</summary>
    public Texture2D? TexturePhoto { get; private set; }

    /// <summary>Bumped by every capture, so a share can tell one picture from the next.</summary>
    public int PhotoNumber { get; private set; }

    private Texture2D? _festivalWatermark;
    private bool _festivalChecked;
    private Coroutine? _routine;

    protected override void OnEnable()
    {
        if (!_festivalChecked) LoadFestivalWaterMark();
    }

    protected override void OnDestroy() => DropPicture();

    public void Reset()
    {
        StopTakePhoto();
        UIHelper.SetActive(FrontMask, false);
    }

    public void StopTakePhoto()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        if (EngineObject.IsLive(ImageFlash))
        {
            Tweens.Kill(ImageFlash);
            ImageFlash.color = ImageFlash.color.WithAlpha(0f);
            ImageFlash.gameObject.SetActive(false);
        }
        UIHelper.SetActive(ImagePhoto, false);
    }

    public void TakePhoto(Camera? inCamera, Action? inDone, bool inHideUi)
    {
        StopTakePhoto();
        _routine = StartCoroutine(Capture(inCamera, inDone, inHideUi));
    }

    private IEnumerator Capture(Camera? inCamera, Action? inDone, bool inHideUi)
    {
        UIHelper.SetActive(FrontMask, true);
        Log.Info("[Photo] Set Front Mask On");
        if (EngineObject.IsLive(ImagePhoto)) ImagePhoto.sprite = null;
        var canvas = CanvasControl.Instance;
        var hidden = inHideUi && EngineObject.IsLive(canvas);
        if (hidden) canvas!.Alpha = 0f;
        yield return new WaitForEndOfFrame();

        var camera = inCamera ?? Camera.main;
        Texture2D? picture = null;
        if (EngineObject.IsLive(camera))
        {
            // read right after the camera drew the next frame, before the interface goes over it
            void Read(Camera inDrawn)
            {
                inDrawn.PostRender -= Read;
                picture = inDrawn.ReadPixels(0, 0, Math.Max(1, inDrawn.pixelWidth), Math.Max(1, inDrawn.pixelHeight));
            }
            camera.PostRender += Read;
            yield return new WaitForEndOfFrame();
            camera.PostRender -= Read;
        }
        picture ??= new Texture2D(Math.Max(1, Screen.width), Math.Max(1, Screen.height));
        if (hidden) canvas!.Alpha = 1f;
        yield return new WaitForEndOfFrame();

        PhotoWatermark.Blend(picture, GetWaterMark());
        DropPicture();
        TexturePhoto = picture;
        PhotoNumber++;
        if (EngineObject.IsLive(ImagePhoto))
            ImagePhoto.sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), Vector2.Zero, 100f);
        yield return new WaitForEndOfFrame();

        UIAudioHelper.Play(EAudioType.TakePhoto);
        if (EngineObject.IsLive(ImageFlash))
        {
            ImageFlash.gameObject.SetActive(true);
            ImageFlash.color = ImageFlash.color.WithAlpha(1f);
            ImageFlash.DoFade(0f, FlashSeconds).SetEase(Ease.InQuad);
        }
        UIHelper.SetActive(ImagePhoto, true);
        yield return new WaitForEndOfFrame();

        UIHelper.SetActive(FrontMask, false);
        _routine = null;
        inDone?.Invoke();
    }

    /// <summary>The running festival's watermark when it has one, else the game's.</summary>
    public Texture2D GetWaterMark() =>
        _festivalWatermark is not null && _festivalWatermark && GameDataManager.Instance?.GetWorkingFestival(false) is not null
            ? _festivalWatermark
            : Watermark is not null && Watermark ? Watermark : PhotoWatermark.Default;

    /// <summary>A festival's own watermark is a packaged picture; none is packaged yet, so its absence is logged once.</summary>
    public void LoadFestivalWaterMark()
    {
        _festivalChecked = true;
        var festival = GameDataManager.Instance?.GetWorkingFestival(false);
        if (festival is null || string.IsNullOrEmpty(festival.PhotoWaterMark)) return;
        _festivalWatermark = Brightvale.Engine.Assets.Resources.TryLoad<Texture2D>("WaterMarks/" + festival.PhotoWaterMark);
        if (_festivalWatermark is null) Log.Info("[Photo] No watermark picture " + festival.PhotoWaterMark + "; the game's is used");
    }

    private void DropPicture()
    {
        if (TexturePhoto is not null && TexturePhoto) Destroy(TexturePhoto);
        TexturePhoto = null;
    }
}
