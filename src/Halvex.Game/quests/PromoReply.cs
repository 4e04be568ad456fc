namespace Halvex;

/// <summary>
/// What came back from the promo service: the HTTP status (0 when no answer came), the body, and the
/// error text of a failed request. Read off the main thread, handled on it.
/// </summary>
public sealed record PromoReply(int Status, string? Body, string? Error)
{
    /// <summary>The body as the service's answer, or null with the reason when it is not one.</summary>
    public CodesPromo? Read(out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(Body))
        {
            problem = Error ?? "the answer has no body";
            return null;
        }

        try
        {
            var answer = System.Text.Json.JsonSerializer.Deserialize(Body, PromoJsonContext.Default.CodesPromo);
            if (answer is null || answer.LesCodesPromos.Any(reward => reward is null) || answer.Message is null)
            {
                problem = "the answer holds null";
                return null;
            }

            return answer;
        }
        catch (System.Text.Json.JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
