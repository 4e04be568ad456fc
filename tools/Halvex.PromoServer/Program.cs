/*
 * Starts the promo service and keeps it running until shutdown.
 */
using Halvex.PromoServer;

await using var app = await PromoServerApp.StartAsync(args);
await app.WaitForShutdownAsync();
