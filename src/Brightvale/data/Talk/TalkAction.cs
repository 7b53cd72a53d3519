namespace Brightvale.Data.Talk;

/// <summary>A seat's action; played only when both are set, and only in the dialog scenario.</summary>
[Serializable]
public class TalkAction
{
    public ETalkSeat Seat;
    public ETalkSeatAction Action;

    public bool IsPlayable => Seat != ETalkSeat.None && Action != ETalkSeatAction.None;

    public void SetData(TalkAction? inOther)
    {
        if (inOther is null) return;
        Seat = inOther.Seat;
        Action = inOther.Action;
    }

    public TalkAction Clone()
    {
        var copy = new TalkAction();
        copy.SetData(this);
        return copy;
    }
}
