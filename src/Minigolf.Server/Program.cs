using Minigolf.Server;

return await ServerMain.Run(args);
