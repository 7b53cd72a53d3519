using Brightvale.Data;
using Brightvale.Data.Records;
using Brightvale.Data.Talk;

namespace Brightvale.Player.Tutorial;

/// <summary>The saved progress of one tutorial: <c>Id</c> is the <see cref="ETutorialFlag"/>, stored as {"Id","Progress"}.</summary>
[Serializable]
public class TutorialInfo : BaseIdInfo
{
    public const int TutorialFinishedId = 999;

    public int Progress;

    [NonSerialized] private List<TutorialTableData> _datas = [];

    public ETutorialFlag Flag => (ETutorialFlag)Id;

    /// <summary>The flag's tutorial rows.</summary>
    public List<TutorialTableData> Datas => _datas;

    /// <summary>Attaches the flag's rows of the tutorial table, which the finished and run-out tests count.</summary>
    public void CheckAfterLoad() => _datas = GameDataManager.Instance?.GetTutorialDatas(Flag) ?? [];

    public void Save() => PlayerManager.Player?.Tutorials.SaveInfo(this);

    public bool GetFinished() => Progress >= TutorialFinishedId || Progress > _datas.Count;

    public bool GetDataRunOut() => Progress > _datas.Count;

    public bool GetRunTimeDataRunOut(int inStep) => inStep > _datas.Count;
}
