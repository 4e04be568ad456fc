namespace Halvex.Services.Bugs;

/// <summary>What the tracker answered: the HTTP status (0 without an answer) and the error text, if any.</summary>
public readonly record struct IssueAnswer(int Status, string Error)
{
    public const int Created = 201;

    public bool IsCreated => Status == Created;
}
