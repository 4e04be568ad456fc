/*
 * Starts the service with the command-line arguments and waits for shutdown.
 */
using Halvex.GameService;

await using var app = await GameServiceApp.StartAsync(args);
await app.WaitForShutdownAsync();
