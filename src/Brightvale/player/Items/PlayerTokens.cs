/*
 * Holds the player's token counts, one record per token row, each stored under its own preference
 * key. AddToken, UseToken and SetToken follow one path: find the record, change the count,
 * announce it through RenewToken, then store it. Load reads the records from the token table and
 * announces each with a difference of 0. A token without a record reads as 0 and cannot be
 * changed.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;

namespace Brightvale.Player.Items;

/// <summary>The player's token wallet, one record per token row; all tokens announce on the one token channel.</summary>
[Serializable]
public class PlayerTokens
{
    public const string KeyToken = "Token_{0}";

    public List<TokenInfo> Infos = [];

    public TokenInfo? GetInfo(int inTokenId) => Infos.Find(i => i is not null && i.Id == inTokenId);

    public int GetToken(int inTokenId) => GetInfo(inTokenId)?.Count ?? 0;

    /// <summary>Adds (any sign, not below 0) and announces the amount given; the new count, 0 for an unknown token.</summary>
    public int AddToken(int inTokenId, int inCount)
    {
        var info = GetInfo(inTokenId);
        if (info is null) return 0;
        // Added in 64 bits and then clamped, so a large gift stops at int.MaxValue instead of
        // wrapping below zero.
        info.Count = (int)Math.Clamp((long)info.Count + inCount, 0, int.MaxValue);
        RenewToken(info, inCount);
        SaveToken(info);
        return info.Count;
    }

    public bool UseToken(int inTokenId, int inCount)
    {
        // Rejects 0 and negative counts; subtracting a negative one would add tokens.
        if (inCount <= 0) return false;
        var info = GetInfo(inTokenId);
        if (info is null || info.Count < inCount) return false;
        info.Count -= inCount;
        RenewToken(info, -inCount);
        SaveToken(info);
        return true;
    }

    public void SetToken(int inTokenId, int inCount)
    {
        var info = GetInfo(inTokenId);
        if (info is null) return;
        // Kept so that the announced difference is the real change: 10 set to 4 announces -6, and
        // 10 set to -3 ends at 0 and announces -10.
        var previous = info.Count;
        info.Count = Math.Max(0, inCount);
        RenewToken(info, info.Count - previous);
        SaveToken(info);
    }

    /// <summary>
    /// An unknown token counts as 0 held, so it is short for any count above 0; PlayerItems instead
    /// lets an unknown item pass.
    /// </summary>
    public bool IsTokenEnough(int inTokenId, int inCount) => GetToken(inTokenId) >= inCount;

    public static void RenewToken(TokenInfo? inInfo, int inDiff)
    {
        if (inInfo is null) return;
        // A failing announcement is logged and goes no further, because the callers store the
        // count only afterwards and would otherwise skip that save.
        try
        {
            // The text carries group separators, 1234567 becoming "1,234,567", while IntFinal
            // holds the plain number. ExtraId tells receivers which token changed, since the
            // channel is shared.
            RenewManager.Instance?.SendRenewData((int)ERenewType.Token, new RenewData
            {
                TextString = inInfo.Count.ToString("N0", CultureInfo.InvariantCulture),
                IntFinal = inInfo.Count,
                IntModify = inDiff,
                ExtraId = inInfo.Id,
                Immediately = true,
            });
        }
        catch (Exception e)
        {
            Log.Warning($"[Token] Announce of token {inInfo.Id} failed: {e.Message}");
        }
    }

    public static string GetKey(int inTokenId) => string.Format(CultureInfo.InvariantCulture, KeyToken, inTokenId);

    public static void SaveToken(TokenInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetKey(inInfo.Id), inInfo);
    }

    public void Save()
    {
        foreach (var info in Infos) SaveToken(info);
    }

    /// <summary>Reads every token; each is announced with its loaded count.</summary>
    public void Load()
    {
        Infos = [];
        foreach (var row in GameDataManager.Instance?.TokenDatas ?? [])
        {
            if (LoadToken(row) is not { } info) continue;
            // The record is not in Infos yet, so GetToken still gives 0 for it here; the loaded
            // count travels in the announced data.
            RenewToken(info, 0);
            Infos.Add(info);
        }
    }

    public TokenInfo? LoadToken(TokenTableData? inRow)
    {
        if (inRow is null) return null;
        var info = StoredRecords.Read<TokenInfo>(GetKey(inRow.Id));
        // The row is not stored and must be bound again; its id replaces whatever the stored
        // record held.
        info.Data = inRow;
        info.Id = inRow.Id;
        return info;
    }
}
