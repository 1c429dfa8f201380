using Zelk.LocalServer;

namespace Zelk.Dev;

/// <summary>What a journey arranges in the public chat behind the clients' backs.</summary>
public static class WorldCommunity
{
    extension(World world)
    {
        public IReadOnlyList<Account> Residents => world.Server.Transact(backend => backend.Accounts.Residents());

        /// <summary>Puts a message into the public chat, past the rules for sending one.</summary>
        public void Say(string authorId, string text) => world.Server.Transact(backend => backend.Db.Run(
            $"INSERT INTO public_messages (account_id, message, sent_at) VALUES ({authorId}, {text}, {world.Clock.GetUtcNow()})"));

        /// <summary>Has the residents write that many messages in turn.</summary>
        public void FillChat(int count)
        {
            var residents = world.Residents;
            for (var index = 0; index < count; index++)
            {
                var text = index % 2 == 0 ? $"Message {index}" : "یار خوب از دست خوب بهتر است، قبول دارید؟";
                world.Say(residents[index % residents.Count].Id, text);
            }
        }

        /// <summary>Gives the player a moderation warning, as reports would.</summary>
        public void Warn(Player player) =>
            world.Server.Transact(backend => backend.Db.Run($"INSERT INTO chat_warnings VALUES ('warning', {player.UserId}, 0)"));
    }
}
