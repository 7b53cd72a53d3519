/*
 * Builds the server from the command-line arguments, then runs it until shutdown.
 */
using Brightvale.Server;

var app = ServerHost.Build(args);
app.Run();
