namespace Template.Scripts.Record;

/// <summary>
/// The score of a level until a graded score exists: all or nothing. The one place that decides
/// a level's score, so a finer judgement replaces only this.
/// </summary>
public static class ProvisionalScore
{
    public const int Max = 5000;

    public static int For(bool won) => won ? Max : 0;
}
