using System.Collections;
using System.Diagnostics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Localization;

namespace Brightvale.Framework.Share;

/// <summary>
/// Runs one share at a time behind the loading panel: a copy of the picture goes into the
/// user's pictures folder ("Brightvale" inside it) under a time-stamped name, and a notice
/// tells the player its path. The loading panel is always hidden again.
/// </summary>
public sealed class SocialShareManager : Framework
{
    public const string PicturesSubFolder = "Brightvale";
    public const string SavedMessageKey = "Msg_SharePictureSaved";
    public const string FailedMessageKey = "Msg_SharePictureFailed";

    private Coroutine? _routine;

    /// <summary>The pictures folder to use instead of the desktop's (tests, portable runs).</summary>
    public static string? PicturesFolderOverride { get; set; }

    /// <summary>The path of the last copy written, or none.</summary>
    public string? LastSavedPath { get; private set; }

    public static SocialShareManager? Instance => FrameworkManager.GetFramework<SocialShareManager>();

    /// <summary>Whether a share is running.</summary>
    public bool IsSharing => _routine is not null;

    /// <summary>Replaces a running share; shows the loading panel until this one ends.</summary>
    public void Share(Texture2D? inTexture, string inFileName, string inSubject, string inMessage, string inTitle)
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        ShowLoading();
        _routine = StartCoroutine(ProcessShare(inTexture, inFileName, inSubject, inMessage, inTitle, () =>
        {
            _routine = null;
            HideLoading();
        }));
    }

    public IEnumerator ProcessShare(Texture2D? inTexture, string inFileName, string inSubject, string inMessage, string inTitle, Action? inCallback)
    {
        yield return null; // let the loading panel be drawn
        LastSavedPath = DeliverToPictures(inTexture, inFileName);
        yield return null;
        inCallback?.Invoke();
    }

    /// <summary>
    /// Copies the written picture (or, without the file, the picture itself) into the pictures
    /// folder and tells the player; returns the copy's path, or none when it failed.
    /// </summary>
    internal static string? DeliverToPictures(Texture2D? inTexture, string inFileName)
    {
        string? target = null;
        try
        {
            var folder = Path.Combine(PicturesFolder(), PicturesSubFolder);
            Directory.CreateDirectory(folder);
            target = UniqueName(folder, "Brightvale_" + SystemClock.LocalNow.ToString("yyyyMMdd_HHmmss"));
            if (File.Exists(inFileName)) File.Copy(inFileName, target, false);
            else if (EngineObject.IsLive(inTexture)) File.WriteAllBytes(target, SocialMediaShare.Encode(inTexture));
            else throw new IOException("there is no picture to copy");
            Notice(Text(SavedMessageKey, "The picture was saved to {0}", target));
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"[Share] Copying the picture to {target ?? "the pictures folder"} failed: {e.Message}");
            Notice(Text(FailedMessageKey, "The picture could not be saved. {0}", e.Message));
            return null;
        }
    }

    private static string UniqueName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}_{n}.png");
        return path;
    }

    /// <summary>The user's pictures folder: the desktop's (xdg-user-dir), else ~/Pictures.</summary>
    public static string PicturesFolder()
    {
        if (!string.IsNullOrEmpty(PicturesFolderOverride)) return PicturesFolderOverride;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var desktop = AskDesktop();
        if (!string.IsNullOrEmpty(desktop) && Path.IsPathRooted(desktop) && desktop.TrimEnd('/') != home.TrimEnd('/')) return desktop;
        return Path.Combine(home, "Pictures");
    }

    private static string? AskDesktop()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var info = new ProcessStartInfo("xdg-user-dir") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("PICTURES");
            using var process = Process.Start(info);
            if (process is null) return null;
            var line = process.StandardOutput.ReadLine();
            return process.WaitForExit(2000) ? line?.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no such tool here
        }
    }

    private static string Text(string key, string fallback, string argument)
    {
        var localize = LocalizeManager.Instance;
        var format = localize is not null && localize.Messages.ContainsKey(key) ? localize.GetMessage(key) : fallback;
        try { return string.Format(format, argument); }
        catch (FormatException) { return fallback.Replace("{0}", argument); }
    }

    private static void Notice(string message)
    {
        Log.Info("[Share] " + message);
        FrameworkUI.Current.ShowNotice(message);
    }

    internal static void ShowLoading() => FrameworkUI.Current.ShowLoading(true);

    internal static void HideLoading() => FrameworkUI.Current.ShowLoading(false);
}
