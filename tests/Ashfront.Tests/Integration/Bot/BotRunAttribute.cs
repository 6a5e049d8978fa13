namespace Ashfront.Tests.Integration.Bot;

/// <summary>The bot's full runs take about a minute; they run when ASHFRONT_BOT_RUN is 1, as the CI's bot job sets it.</summary>
internal sealed class BotRunTheoryAttribute : TheoryAttribute
{
    public BotRunTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("ASHFRONT_BOT_RUN") != "1") Skip = "set ASHFRONT_BOT_RUN=1 to play every level with the bot";
    }
}

internal sealed class BotRunFactAttribute : FactAttribute
{
    public BotRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ASHFRONT_BOT_RUN") != "1") Skip = "set ASHFRONT_BOT_RUN=1 to play survival with the bot";
    }
}
